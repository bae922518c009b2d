namespace Glyphora.Backend;

/// <summary>How many accounts each network address has made in the last hour.</summary>
internal sealed class Admission(Limits limits, TimeProvider time)
{
    private static readonly TimeSpan Window = TimeSpan.FromHours(1);

    private readonly Dictionary<string, List<DateTimeOffset>> made = [];
    private readonly Lock gate = new();

    /// <summary>Makes an account for the address, unless it has made its share; a failed attempt counts for nothing.</summary>
    /// <exception cref="CloudException">It has, or the account could not be made.</exception>
    public T Admit<T>(string? address, Func<T> make)
    {
        if (address is null)
            return make();
        var now = time.GetUtcNow();
        lock (gate)
        {
            // Forget the addresses that are done, so that the list never grows past an hour's worth.
            foreach (var (key, times) in made.Where(entry => now - entry.Value[^1] > Window).ToList())
                made.Remove(key);
            var recent = made.GetValueOrDefault(address) ?? (made[address] = []);
            recent.RemoveAll(made => now - made > Window);
            if (recent.Count >= limits.AccountsPerAddress)
                throw Refusal($"At most {limits.AccountsPerAddress} accounts are made from one address in an hour.");
            recent.Add(now);
        }
        try
        {
            return make();
        }
        catch
        {
            lock (gate)
                made.GetValueOrDefault(address)?.Remove(now);
            throw;
        }
    }

    public static CloudException Refusal(string message) => new(CloudError.TooLarge, message);
}
