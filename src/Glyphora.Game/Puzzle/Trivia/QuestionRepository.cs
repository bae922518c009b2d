namespace Vantrel.Gameplay;

/// <summary>The question sets that the operator may publish in place of the built-in ones.</summary>
public sealed class QuestionRepository
{
    private readonly DatabaseLocation questions = Platform.Database.At("questions");

    /// <summary>The language's set as raw JSON; null when there is none.</summary>
    public async Task<string?> Get(Language language) => (await questions.Child($"{language}").Read()).Json;
}
