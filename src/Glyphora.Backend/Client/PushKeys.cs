namespace Glyphora.Backend;

/// <summary>Makes keys that sort by time, even when the clock is put back, and that no other client makes.</summary>
internal sealed class PushKeys(TimeProvider time, Random random)
{
    private readonly string clientMark = random.GetHexString(12, lowercase: true);
    private readonly Lock gate = new();
    private long latest;
    private uint count;

    public string Next()
    {
        lock (gate)
        {
            latest = Math.Max(latest, time.GetUtcNow().ToUnixTimeMilliseconds());
            return $"{latest:x12}{count++:x8}{clientMark}";
        }
    }
}
