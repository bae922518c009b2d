/*
 * Holds one instance of each experiment under its class name, so a type argument alone finds it;
 * reads throw until ABTestService.StartTests has set Started.
 */
namespace Vantrel;

/// <summary>The registry of experiments. They can be read once <see cref="ABTestService"/> has started them.</summary>
public static class AB
{
    public static bool Started { get; set; }

    public static OrderedDictionary<string, ABTestItem> Tests { get; } =
        new(
            new ABTestItem[] { new OfflineBan(), new GameUI(), new FrameRate(), new X2Spin(), new DidomiTest() }.Select(
                test => KeyValuePair.Create(test.GetType().Name, test)
            )
        );

    public static bool IsOn<T>()
        where T : ABTestItem => Test<T>().IsOn;

    public static int Value<T>()
        where T : ABTestItem => Test<T>().Value;

    public static T Test<T>()
        where T : ABTestItem =>
        Started
            ? (T)Tests[typeof(T).Name]
            : throw new InvalidOperationException($"ABTests are not initialized yet. Read {typeof(T).Name} later");

    /// <summary>
    /// Skips the Started check, so an experiment can draw early, and saves because drawing leaves
    /// that to the caller. Reading it through Test still needs Started.
    /// </summary>
    public static void Start<T>()
        where T : ABTestItem
    {
        Tests[typeof(T).Name].Start();
        App.Preferences.Save();
    }
}
