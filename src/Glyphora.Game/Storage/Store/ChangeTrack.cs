/*
 * Sorts writes by the runtime type of their value, so that a batch can be handed over whole.
 * LocalStorageManager.Set calls Record after storing a value whose caller asked for tracking.
 * FlushChanges takes the filled object away and puts an empty one in its place.
 */
namespace Vantrel;

/// <summary>The last value of every tracked write, by key. Values stored as JSON are never tracked.</summary>
public sealed class ChangeTrack
{
    public Dictionary<string, bool> Booleans { get; } = [];
    public Dictionary<string, int> Integers { get; } = [];
    public Dictionary<string, long> Longs { get; } = [];
    public Dictionary<string, string> Strings { get; } = [];
    public Dictionary<string, float> Floats { get; } = [];
    public Dictionary<string, DateTime> Dates { get; } = [];

    internal void Record<T>(string key, T value)
    {
        // A null, or a value of another type, matches no case and leaves the record as it was.
        switch (value)
        {
            case bool flag:
                Booleans[key] = flag;
                break;
            case int or Enum:
                Integers[key] = Convert.ToInt32(value);
                break;
            case long number:
                Longs[key] = number;
                break;
            case string text:
                Strings[key] = text;
                break;
            case float or double or decimal:
                Floats[key] = Convert.ToSingle(value);
                break;
            case DateTime date:
                Dates[key] = date;
                break;
        }
    }
}
