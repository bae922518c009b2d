using System.Net;
using System.Net.Sockets;

namespace Glyphora.Backend;

/// <summary>
/// How many accounts each network has made in the last hour. A network is what one household or one rented machine
/// usually holds: an IPv4 address's /24, or an IPv6 address's /64.
/// </summary>
internal sealed class Admission(Limits limits, TimeProvider time)
{
    private static readonly TimeSpan Window = TimeSpan.FromHours(1);

    // Only networks with a time of the last hour are listed: a list is never empty, so what is listed is counted.
    private readonly Dictionary<string, List<DateTimeOffset>> made = [];
    private readonly Lock gate = new();

    /// <summary>Makes an account for the address, unless its network has made its share; a failed attempt counts for nothing.</summary>
    /// <exception cref="CloudException">It has, or the account could not be made.</exception>
    public T Admit<T>(string? address, Func<T> make)
    {
        if (address is null)
            return make();
        var network = NetworkOf(address);
        var now = time.GetUtcNow();
        lock (gate)
        {
            // Forget what is done, so that the lists never grow past an hour's worth.
            foreach (var (key, times) in made.ToList())
            {
                times.RemoveAll(madeAt => now - madeAt > Window);
                if (times.Count == 0)
                    made.Remove(key);
            }
            var recent = made.GetValueOrDefault(network) ?? [];
            if (recent.Count >= limits.AccountsPerAddress)
                throw Refusal($"At most {limits.AccountsPerAddress} accounts are made from one network in an hour.");
            recent.Add(now);
            made[network] = recent;
        }
        try
        {
            return make();
        }
        catch
        {
            lock (gate)
                if (made.TryGetValue(network, out var times) && times.Remove(now) && times.Count == 0)
                    made.Remove(network);
            throw;
        }
    }

    /// <summary>The network that an address belongs to; an IPv4 address written as IPv6 is the IPv4 one.</summary>
    public static string NetworkOf(string address)
    {
        if (!IPAddress.TryParse(address, out var ip))
            return address;
        if (ip.IsIPv4MappedToIPv6)
            ip = ip.MapToIPv4();
        var bytes = ip.GetAddressBytes();
        var (kept, prefix) = ip.AddressFamily == AddressFamily.InterNetwork ? (3, 24) : (8, 64);
        bytes.AsSpan(kept).Clear();
        return $"{new IPAddress(bytes)}/{prefix}";
    }

    public static CloudException Refusal(string message) => new(CloudError.TooLarge, message);
}
