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
    Neighbour,
    Larger,
    MorePeople,
    Landlocked,
    Island,
    Southern,
    CallingCode,
    InternetDomain,
    Currency,
    CurrencyCode,
    Language,
    CountryOfLanguage,
    OwnName,
    ThirtyDays,
    ThirtyOneDays,
    LongerUnit,
    HeavierUnit,
    LargerVolume,
    LargerArea,
    Heavier,
    Mammal,
    LaysEggs,
    Bird,
    Insect,
    Reptile,
    Fruit,
    StringInstrument,
    WindInstrument,
}

/// <summary>Something that each language has a word for, by its code, time zone, emoji or number.</summary>
internal sealed record Name(NameKind Kind, string Key);

internal enum NameKind
{
    Territory,
    City,
    Language,

    /// <summary>Our word for a kind of currency: "peso", "dinar".</summary>
    Currency,

    /// <summary>A currency's full name, by its code.</summary>
    CurrencyName,
    Animal,

    /// <summary>A fruit or a vegetable, by its emoji.</summary>
    Food,

    /// <summary>A musical instrument, by its emoji.</summary>
    Instrument,
    Unit,

    /// <summary>A month by its number, 1 to 12.</summary>
    Month,

    /// <summary>Written the same in every language: a telephone code, an internet domain.</summary>
    Literal,
}
