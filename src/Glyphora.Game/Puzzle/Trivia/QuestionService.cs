using System.Text.Json;

namespace Vantrel.Gameplay;

/// <summary>
/// Lays the language's questions on levels 3, 8, 13 and so on, and keeps the score and the levels whose question was
/// answered. A downloaded set, once it is in the cache, replaces the built-in one; an answered level stays answered
/// whatever question the new set lays on it.
/// </summary>
public sealed class QuestionService : VantrelSingleton<QuestionService>
{
    private const int FirstLevel = 3;
    private const int LevelsApart = 5;

    private Language language;
    private Dictionary<int, QuestionModel>? data;
    private List<int> answered = [];
    private (List<long> Ids, List<IReadOnlyDictionary<int, QuestionModel>> Sets)? converting;

    public static int CorrectCount => PlayerProgress.GetLanguageSensitive(PPK.CorrectQuestionCount, 0);

    public static int WrongCount => PlayerProgress.GetLanguageSensitive(PPK.WrongQuestionCount, 0);

    private string AnsweredKey => $"{PPK.AnsweredQuestions}_{language}";

    private string AnsweredIdsKey => $"{PPK.AnsweredQuestionIds}_{language}";

    /// <summary>
    /// Reloads the set and asks for a fresh download. Before the game is loaded the first question does.
    /// </summary>
    public void Load()
    {
        if (GameBootstrap.IsGameLoaded())
            GetData(force: true);
    }

    /// <summary>The questions by the level on which each is asked.</summary>
    public Dictionary<int, QuestionModel> GetData(bool force)
    {
        if (data is not null && language == LSh.Language && !force)
            return data;
        language = LSh.Language;
        data = LayOut(ReadCache(language) ?? ReadBuiltIn(language));
        // Before the download may replace the cache: answers kept by question belong to the sets at hand.
        answered = ReadAnswered(data);
        Download(force);
        return data;
    }

    public bool ShouldAskQuestion() => GetQuestion() is not null;

    /// <summary>The current level's question, unless the level's question has been answered.</summary>
    public QuestionModel? GetQuestion() =>
        GetData(force: false).TryGetValue(LSh.CurrentLevel, out var question) && !answered.Contains(LSh.CurrentLevel)
            ? question
            : null;

    public QuestionModel? GetQuestion(int idx) => GetData(force: false).GetValueOrDefault(LevelOf(idx));

    public void QuestionAnswered(QuestionModel question, bool isCorrect)
    {
        answered.Add(question.LevelNo);
        PlayerProgress.SaveList(AnsweredKey, answered);
        if (isCorrect)
            PlayerProgress.SetLanguageSensitive(PPK.CorrectQuestionCount, CorrectCount + 1);
        else
            PlayerProgress.SetLanguageSensitive(PPK.WrongQuestionCount, WrongCount + 1);
        Tracking.TrackTrivia(question, CorrectCount, WrongCount, isCorrect);
    }

    protected override void OnStart() => LSh.OnLanguageSelected += _ => Load();

    private static int LevelOf(int index) => FirstLevel + index * LevelsApart;

    /// <summary>
    /// The answered levels, with those of a version of the game that kept the questions themselves: each stands for
    /// every level on which a set at hand lays that question. They are forgotten once the download has been read
    /// against them too, so that a question that it moves is not asked again on its new level.
    /// </summary>
    private List<int> ReadAnswered(Dictionary<int, QuestionModel> active)
    {
        var levels = PlayerProgress.GetList<int>(AnsweredKey);
        var ids = PlayerProgress.GetList<long>(AnsweredIdsKey);
        converting = null;
        if (ids.Count == 0)
            return levels;
        converting = (ids, [active, LayOut(ReadBuiltIn(language))]);
        return Convert(levels, ids, converting.Value.Sets);
    }

    private List<int> Convert(List<int> levels, List<long> ids, List<IReadOnlyDictionary<int, QuestionModel>> sets)
    {
        var (found, _) = AnsweredQuestionIds.Levels(ids, sets);
        levels.AddRange(found.Where(level => !levels.Contains(level)));
        PlayerProgress.SaveList(AnsweredKey, levels);
        return levels;
    }

    /// <summary>Makes a downloaded set the active one, and ends a conversion of the answers with it.</summary>
    private void Adopt(Language wanted, Dictionary<int, QuestionModel> set)
    {
        if (language != wanted)
            return;
        data = set;
        if (converting is not { } pending)
            return;
        converting = null;
        pending.Sets.Add(set);
        answered = Convert(answered, pending.Ids, pending.Sets);
        PlayerProgress.SaveList<long>(AnsweredIdsKey, null);
        var (_, unknown) = AnsweredQuestionIds.Levels(pending.Ids, pending.Sets);
        if (unknown > 0)
            Log.Warning(
                $"{unknown} of the {pending.Ids.Count} answered questions kept in {AnsweredIdsKey} are in no set of "
                    + "questions and were dropped; a level of theirs that is not answered may ask again."
            );
    }

    private static string CachePath(Language language) =>
        Path.Combine(App.DataFolder, "QuestionData", $"{language}.txt");

    private static Dictionary<int, QuestionModel> LayOut(IEnumerable<QuestionModel> questions) =>
        questions
            .OrderBy(question => question.LevelNo)
            .Select((question, index) => question with { LevelNo = LevelOf(index) })
            .ToDictionary(question => question.LevelNo);

    private static IEnumerable<QuestionModel> ReadBuiltIn(Language language) =>
        (Json.Deserialize<List<QuestionModel>>(Assets.Text($"LanguageData/{language}/questions")) ?? [])
            .GroupBy(question => question.LevelNo)
            .Select(sameKey => sameKey.Last());

    /// <summary>Null when there is no usable cache. Safe on any thread.</summary>
    private static IEnumerable<QuestionModel>? ReadCache(Language language)
    {
        var file = CachePath(language);
        try
        {
            var set = File.Exists(file)
                ? Json.Deserialize<Dictionary<int, QuestionModel>>(File.ReadAllText(file))
                : null;
            return set?.Values.All(IsComplete) == false
                ? throw new JsonException("A question lacks a text.")
                : set?.Values;
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            DescriptiveError.Log(error, $"The downloaded questions in {file} are unusable; asking the built-in ones.");
            return null;
        }

        static bool IsComplete(QuestionModel? question) =>
            question is { Question.Length: > 0, CorrectAnswer.Length: > 0, WrongAnswer.Length: > 0 };
    }

    private void Download(bool force)
    {
        var wanted = language;
        if (force || !File.Exists(CachePath(wanted)))
            Worker.AddJob(() => DownloadTask(wanted));
    }

    private async Task DownloadTask(Language wanted)
    {
        try
        {
            if (await new QuestionRepository().Get(wanted) is { } json)
                AtomicFile.Write(CachePath(wanted), json);
        }
        catch (CloudException)
        {
            // The questions at hand will do until the server is back.
            return;
        }
        if (ReadCache(wanted) is not { } downloaded)
            return;
        var set = LayOut(downloaded);
        MainThread.Post(() => Adopt(wanted, set));
    }
}
