using System.Net;
using Microsoft.AspNetCore.Http;

namespace Glyphora.Backend;

/// <summary>
/// Who may hold a connection. Each network (an IPv4 /24, an IPv6 /64, as a household or a school behind one router
/// has) holds a few dozen at most, all of them together stay clear of the process's limit on open files, and one that
/// has not signed in within seconds is closed: a crowd that only connects then costs the server nothing for long.
/// </summary>
/// <param name="time">The backend's clock, which times the sign-in.</param>
/// <param name="perNetwork">Connections from one network.</param>
/// <param name="capacity">Connections over all networks.</param>
internal sealed class Doorway(TimeProvider time, int perNetwork, int capacity)
{
    /// <summary>A game signs in as soon as it connects; this leaves room for a slow network.</summary>
    public static readonly TimeSpan SignInWithin = TimeSpan.FromSeconds(15);

    private readonly Dictionary<string, int> open = [];
    private readonly Lock gate = new();
    private int total;

    /// <summary>The connections that are in, over all networks.</summary>
    public int Inside
    {
        get
        {
            lock (gate)
                return total;
        }
    }

    /// <summary>The network that an address belongs to, as the limits count it.</summary>
    public static string Network(IPAddress? address)
    {
        if (address is null)
            return "";
        if (address.IsIPv4MappedToIPv6)
            address = address.MapToIPv4();
        var bytes = address.GetAddressBytes();
        return bytes.Length == 4
            ? $"{bytes[0]}.{bytes[1]}.{bytes[2]}.0/24"
            : $"{new IPAddress([.. bytes[..8], .. new byte[8]])}/64";
    }

    /// <summary>Lets the connection in, or answers 503 at once, and closes it if it does not sign in in time.</summary>
    public async Task Pass(HttpContext context, RequestDelegate next)
    {
        var network = Network(context.Connection.RemoteIpAddress);
        if (!Enter(network))
        {
            context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
            context.Response.Headers.RetryAfter = "10";
            return;
        }
        var visit = new Visit();
        context.Items[typeof(Visit)] = visit;
        using var deadline = time.CreateTimer(
            _ =>
            {
                if (!visit.HasSignedIn)
                    context.Abort();
            },
            null,
            SignInWithin,
            Timeout.InfiniteTimeSpan
        );
        try
        {
            await next(context).ConfigureAwait(false);
        }
        finally
        {
            Leave(network);
        }
    }

    /// <summary>What the connection has done, as far as the door cares.</summary>
    public static Visit? VisitOf(HttpContext? context) => context?.Items[typeof(Visit)] as Visit;

    private bool Enter(string network)
    {
        lock (gate)
        {
            var count = open.GetValueOrDefault(network);
            if (count >= perNetwork || total >= capacity)
                return false;
            open[network] = count + 1;
            total++;
            return true;
        }
    }

    private void Leave(string network)
    {
        lock (gate)
        {
            total--;
            if ((open[network] -= 1) == 0)
                open.Remove(network);
        }
    }

    internal sealed class Visit
    {
        private volatile bool hasSignedIn;

        public bool HasSignedIn => hasSignedIn;

        public void SignedIn() => hasSignedIn = true;
    }
}
