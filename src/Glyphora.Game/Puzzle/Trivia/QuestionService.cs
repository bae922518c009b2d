using System.Text.Json;

namespace Vantrel.Gameplay;

/// <summary>
/// Lays the language's questions on levels 3, 8, 13 and so on, and keeps the score and the questions answered. A
/// downloaded set, once it is in the cache, replaces the built-in one.
/// </summary>
public sealed class QuestionService : VantrelSingleton<QuestionService>
{
    private const int FirstLevel = 3;
    private const int LevelsApart = 5;

    private Language language;
    private Dictionary<int, QuestionModel>? data;
    private AnsweredQuestions answered = new([]);

    public static int CorrectCount => PlayerProgress.GetLanguageSensitive(PPK.CorrectQuestionCount, 0);

    public static int WrongCount => PlayerProgress.GetLanguageSensitive(PPK.WrongQuestionCount, 0);

    private string AnsweredKey => $"{PPK.AnsweredQuestionIds}_{language}";

    private string LevelsAnsweredKey => $"{PPK.AnsweredQuestions}_{language}";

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
        // Before the download may replace the cache: answers kept by level belong to the set that the cache holds.
        data = LayOut(ReadCache(language) ?? ReadBuiltIn(language));
        answered = ReadAnswered(data);
        Download(force);
        return data;
    }

    public bool ShouldAskQuestion() => GetQuestion() is not null;

    /// <summary>The current level's question, unless it has been answered, here or on an earlier level.</summary>
    public QuestionModel? GetQuestion() =>
        GetData(force: false).TryGetValue(LSh.CurrentLevel, out var question) && !answered.Has(question)
            ? question
            : null;

    public QuestionModel? GetQuestion(int idx) => GetData(force: false).GetValueOrDefault(LevelOf(idx));

    public void QuestionAnswered(QuestionModel question, bool isCorrect)
    {
        answered.Add(question);
        PlayerProgress.SaveList(AnsweredKey, answered.Ids);
        if (isCorrect)
            PlayerProgress.SetLanguageSensitive(PPK.CorrectQuestionCount, CorrectCount + 1);
        else
            PlayerProgress.SetLanguageSensitive(PPK.WrongQuestionCount, WrongCount + 1);
        Tracking.TrackTrivia(question, CorrectCount, WrongCount, isCorrect);
    }

    protected override void OnStart() => LSh.OnLanguageSelected += _ => Load();

    private static int LevelOf(int index) => FirstLevel + index * LevelsApart;

    /// <summary>The questions answered, with those of an older game that kept the levels instead, which it forgets.</summary>
    private AnsweredQuestions ReadAnswered(IReadOnlyDictionary<int, QuestionModel> laidOut)
    {
        var ids = PlayerProgress.GetList<long>(AnsweredKey);
        var levels = PlayerProgress.GetList<int>(LevelsAnsweredKey);
        if (levels.Count == 0)
            return new(ids);
        var all = new AnsweredQuestions(ids.Concat(AnsweredQuestions.OnLevels(levels, laidOut)));
        PlayerProgress.SaveList(AnsweredKey, all.Ids);
        PlayerProgress.SaveList<int>(LevelsAnsweredKey, null);
        return all;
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
        MainThread.Post(() => data = language == wanted ? set : data);
    }
}
