namespace Glyphora.Content.Trivia;

/// <summary>A question before it is put into any language.</summary>
internal sealed record Fact(Topic Topic, Name? Subject, Name Correct, Name Wrong);

/// <summary>What a question asks. Every language has one template for each.</summary>
internal enum Topic
{
    Capital,
    CountryOfCapital,
    CountryOfCity,
    Continent,
    Currency,
    Language,
    Neighbour,
    Larger,
    MorePeople,
    Landlocked,
    Island,
    Heavier,
    Mammal,
    LaysEggs,
}

/// <summary>Something that each language has a word for, by its code, time zone or emoji.</summary>
internal sealed record Name(NameKind Kind, string Key);

internal enum NameKind
{
    Territory,
    City,
    Language,
    Currency,
    Animal,
}
