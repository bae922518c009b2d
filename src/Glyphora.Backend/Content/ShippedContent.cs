/*
 * Builds a tree of lazy nodes over the resources folder: the roots in Parts, then the offered
 * languages, then the lists. A language whose file does not exist gets an absent node, and an
 * existing file is read only when its list is needed. The lists taken from one level file share a
 * single load of it.
 */
using System.Globalization;

namespace Glyphora.Backend;

/// <summary>
/// The read-only part of the database. It is not stored: each list is read from the resources folder when somebody
/// first asks for it, so a new version of the game brings its content along.
/// </summary>
internal sealed class ShippedContent(string resources)
{
    private const string LevelSetName = "standard";

    private static readonly (string Root, Func<ShippedContent, Language, Node> Build)[] Parts =
    [
        ("levelSet", (content, language) => content.LevelSets(language)),
        ("nextLevels", (content, language) => content.FromLevels(language, EndlessLevels)),
        ("challengeLevels2", (content, language) => content.FromLevels(language, ChallengeLevels)),
        ("levelRepository", (content, language) => content.FromLevels(language, MatchLevels)),
        ("multiplayerAvailability", (content, language) => content.Availability(language)),
        ("questions", (content, language) => content.Questions(language)),
    ];

    /// <summary>
    /// Filled by FromLevels, so that nextLevels, challengeLevels2 and levelRepository do not each
    /// load the same file.
    /// </summary>
    private readonly Dictionary<Language, BackendLevels> loaded = [];

    /// <summary>
    /// Has to stay below Parts, since static initializers run from top to bottom and this one reads
    /// that array.
    /// </summary>
    public static IReadOnlyList<string> Roots { get; } = Array.ConvertAll(Parts, part => part.Root);

    public Node Build() =>
        Node.Branch(
            Parts.Select(part =>
                (
                    part.Root,
                    Node.Lazy(() => Languages.Offered.Select(language => ($"{language}", part.Build(this, language))))
                )
            )
        );

    private static IEnumerable<(string, Node)> EndlessLevels(BackendLevels levels) =>
        Counted(levels.Endless, Base64, first: 1);

    private static IEnumerable<(string, Node)> MatchLevels(BackendLevels levels) =>
        Counted(levels.Matches, Base64, first: 0);

    /// <summary>
    /// Each kind is numbered from 1 and has a count of its own.
    /// </summary>
    private static IEnumerable<(string, Node)> ChallengeLevels(BackendLevels levels) =>
        levels.Challenges.Select(kind => (kind.Key, Node.Branch(Counted(kind.Value, Challenge, first: 1))));

    /// <summary>
    /// The interval is written as a literal, so it needs the invariant culture: a German one would
    /// turn 1.5 into 1,5.
    /// </summary>
    private static Node Challenge(ChallengeLevel level) =>
        Node.Branch([
            ("LevelData", Base64(level.Record)),
            ("ActionInterval", Node.FromLiteral(level.ActionInterval.ToString(CultureInfo.InvariantCulture))),
        ]);

    private static Node Base64(byte[] record) => Node.Of(Convert.ToBase64String(record));

    /// <summary>
    /// The count is the number of items, not the last key: three items give keys 1 to 3 from first
    /// 1, but 0 to 2 from first 0, and a count of 3 both times.
    /// </summary>
    private static IEnumerable<(string, Node)> Counted<T>(IReadOnlyList<T> items, Func<T, Node> convert, int first) =>
        items
            .Select((item, index) => (NodeJson.Key(first + index), convert(item)))
            .Append(("count", Node.Of(items.Count)));

    private bool Has(string file) => File.Exists(Path.Combine(resources, file));

    /// <summary>
    /// The file is looked for at once, but load runs only when the lazy node is opened.
    /// </summary>
    private Node WhenShipped(string file, Func<IEnumerable<(string, Node)>> load) =>
        Has(file) ? Node.Lazy(load) : Node.Absent;

    /// <summary>
    /// Tests for the file that FromLevels reads, without loading any levels.
    /// </summary>
    private Node Availability(Language language) => Has(BackendLevels.FilePath(language)) ? Node.Of(true) : Node.Absent;

    private Node FromLevels(Language language, Func<BackendLevels, IEnumerable<(string, Node)>> list) =>
        WhenShipped(
            BackendLevels.FilePath(language),
            () =>
                list(
                    loaded.GetValueOrDefault(language) ?? (loaded[language] = BackendLevels.Load(resources, language)!)
                )
        );

    /// <summary>
    /// One set, equal to the built-in pack. It names no gold profile, so the language's default holds.
    /// </summary>
    private Node LevelSets(Language language) =>
        WhenShipped(
            LevelPack.RecordsPath(language),
            () =>
            {
                var pack = LevelPack.Load(resources, language);
                // The name here and the key of the levels below come from one constant, so that
                // the entry in meta leads to its set.
                var meta = $$"""[{"LevelsetName":"{{LevelSetName}}","Weight":1,"LevelCount":{{pack.Count}}}]""";
                // This query runs only when the inner lazy node is opened, so reading meta alone
                // encodes no records. A pack of 20 gives keys 1 to 20, matching the LevelCount of
                // 20.
                var levels = Enumerable.Range(1, pack.Count).Select(n => (NodeJson.Key(n), Base64(pack.GetRecord(n))));
                return [("meta", NodeJson.ParseTrusted(meta)), (LevelSetName, Node.Lazy(() => levels))];
            }
        );

    /// <summary>The file is a list; the game expects the node to be an object with numbers for keys.</summary>
    private Node Questions(Language language)
    {
        var file = $"LanguageData/{language}/questions.json";
        // Keys come from the order in the file, so the first question gets 1, and inserting one
        // shifts the keys of those after it.
        return WhenShipped(
            file,
            () =>
                NodeJson
                    .ParseTrusted(File.ReadAllText(Path.Combine(resources, file)))
                    .Children.Select((question, index) => (NodeJson.Key(index + 1), question.Value))
        );
    }
}
