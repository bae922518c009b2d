using Glyphora.Levels;

namespace Glyphora.Content.Levels;

/// <summary>Where the words of a language come from, and what is peculiar about those sources.</summary>
/// <param name="Code">The name of the language's frequency list.</param>
/// <param name="Dictionaries">Hunspell dictionaries; none for Finnish, which Voikko spells.</param>
/// <param name="Reach">
/// How far down the frequency list words are still well known, compared with English. Inflection spreads a language
/// over many more entries; a small corpus turns to noise sooner.
/// </param>
internal sealed record LanguageProfile(Language Language, string Code, string[] Dictionaries, double Reach)
{
    private const string TurkicEndings =
        "ı i u ü a e ə m n ım im um üm ın in un ün sı si su sü yı yi yu yü ya ye yə da de də ta te dı di du dü tı "
        + "ti tu tü dan den dən tan ten la le lə lar ler lər ları leri ləri nın nin nun nün nı ni nu nü na ne nə "
        + "nda nde ndə dır dir dur dür tır tir tur tür sın sin sun sün sa se sə ız iz uz üz ını ini unu ünü ına ine "
        + "inə una üne mı mi mu mü ki mış miş muş müş ır ir ur ür yor ıyor iyor uyor üyor";

    // The suffixes of case, number, possession, person and tense that a stem takes, in both vowel harmonies.
    private const string TurkicSuffixes =
        TurkicEndings
        + " ıq iq uq üq ıb ib ub üb dıq diq duq düq dık dik duk dük mış miş ar ər er ır ur ür acaq əcək acak ecek "
        + "maq mək mak mek ıram irəm uram ürəm lı li lu lü lıq lik luq lük lık luk cı ci cu cü çı çi çu çü sız siz "
        + "suz süz sınız siniz lar ler lər ım ın dır dir ken kən dan dən tan tən ya yə ma mə me";

    private static readonly LanguageProfile[] All =
    [
        new(Language.AZ, "az", ["az"], 1.0) { Endings = TurkicEndings, Suffixes = TurkicSuffixes },
        new(Language.BR, "pt-BR", ["pt_BR"], 1.0) { Endings = "s" },
        new(Language.BU, "bg", ["bg_BG"], 1.3) { ListsForms = true, Endings = "та то те ът ят х ха хме м ш ме" },
        new(Language.CS, "cs", ["cs_CZ"], 1.5) { ListsForms = true },
        new(Language.DA, "da", ["da_DK"], 1.0) { ListsForms = true },
        new(Language.DE, "de", ["de_DE"], 1.3)
        {
            ListsForms = true,
            CapitalisesNouns = true,
            Endings = "t st te",
        },
        // These dictionaries derive "early" from "ear", so only true inflections count as forms. The grids spell as the
        // game's own English texts do ("Litre"), the British way; the American spellings are bonus words.
        new(Language.EN, "en", ["en_GB", "en_US"], 1.0)
        {
            Inflections = "s ed ing est",
            Endings = "s",
            HasVarieties = true,
        },
        new(Language.ES, "es", ["es_ES"], 1.1) { ListsForms = true, Endings = "s" },
        new(Language.FI, "fi", [], 2.0),
        new(Language.FR, "fr", ["fr_FR"], 1.1) { Unused = "ÇÉ" },
        new(Language.GR, "el", ["el_GR"], 1.0) { Endings = "ς ν με τε" },
        new(Language.HR, "hr", ["hr_HR"], 1.4) { ListsForms = true },
        new(Language.HU, "hu", ["hu_HU"], 1.8) { ListsForms = true },
        new(Language.ID, "id", ["id_ID"], 0.75)
        {
            Inflections = "nya ku mu lah kah",
            Possessives = "nya ku mu",
            Analyser = Apertium.Indonesian,
            HasMalayAffixes = true,
        },
        new(Language.IT, "it", ["it_IT"], 1.1),
        new(Language.LT, "lt", ["lt_LT"], 1.3) { ListsForms = true },
        new(Language.MA, "ms", ["ms_MY"], 0.7)
        {
            Inflections = "nya ku mu lah kah",
            Endings = "nya ku mu lah kah",
            IsMalaysian = true,
            Possessives = "nya ku mu",
            HasMalayAffixes = true,
        },
        new(Language.NL, "nl", ["nl_NL"], 1.0) { Endings = "s t te de" },
        new(Language.NO, "no", ["nb_NO"], 0.9) { Endings = "en et ene er a s te" },
        new(Language.PL, "pl", ["pl_PL"], 1.5) { ListsForms = true },
        new(Language.PT, "pt-PT", ["pt_PT"], 1.1),
        new(Language.RO, "ro", ["ro_RO"], 1.1) { ListsForms = true, Endings = "ul ului le lor" },
        new(Language.RU, "ru", ["ru_RU"], 1.6) { ListsForms = true, Unused = "Ё" },
        new(Language.SE, "sv", ["sv_SE"], 1.0) { Endings = "s" },
        new(Language.SK, "sk", ["sk_SK"], 1.4) { ListsForms = true },
        new(Language.SL, "sl", ["sl_SI"], 1.2) { ListsForms = true },
        new(Language.TR, "tr", ["tr_TR"], 1.6) { Endings = TurkicEndings, Suffixes = TurkicSuffixes },
        new(Language.UK, "uk", ["uk_UA"], 1.4) { ListsForms = true },
    ];

    /// <summary>Letters of the alphabet that the language's crosswords write without their accent.</summary>
    public string Unused { get; init; } = "";

    public bool CapitalisesNouns { get; init; }

    /// <summary>Malaysian Malay, whose words a Malay analyser checks and whose Indonesian forms stay bonus words.</summary>
    public bool IsMalaysian { get; init; }

    /// <summary>The dictionary inflects every base form, so what it lists bare is mostly an irregular form.</summary>
    public bool ListsForms { get; init; }

    /// <summary>
    /// When set, a word that the dictionary derives is a form of its stem only with one of these endings.
    /// </summary>
    public string? Inflections { get; init; }

    /// <summary>
    /// Endings that make a form of another word even where the dictionary lists it as a word of its own.
    /// </summary>
    public string Endings { get; init; } = "";

    /// <summary>
    /// When set, a word of the frequency list is also a word where it is one that the dictionary knows with a few of
    /// these suffixes.
    /// </summary>
    public string? Suffixes { get; init; }

    /// <summary>
    /// Endings that make a possessive form ("bahuku", my shoulder): fair as bonus words, but no grid asks for one.
    /// </summary>
    public string Possessives { get; init; } = "";

    /// <summary>
    /// The first dictionary spells as the game's texts do and the second as the other variety does, whose spellings
    /// grids leave to bonus words.
    /// </summary>
    public bool HasVarieties { get; init; }

    /// <summary>Malay and Indonesian build words on a root with prefixes and suffixes (<see cref="MalayAffixes"/>).</summary>
    public bool HasMalayAffixes { get; init; }

    /// <summary>An Apertium analyser whose words a wheel accepts too, beside the Hunspell dictionary's.</summary>
    public string? Analyser { get; init; }

    public static LanguageProfile Of(Language language) =>
        All.FirstOrDefault(profile => profile.Language == language)
        ?? throw new ContentException($"The language {language} is not offered, so it has no levels.");
}
