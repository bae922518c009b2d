namespace Vantrel;

/// <summary>
/// Every text that the player reads. A member's value is the place of its text in each language's compiled table and
/// never changes; the wording is in content/texts, under the member's name. A new text takes the next free value of
/// its area.
/// </summary>
/// <remarks>
/// Some texts hold several parts, cut at "|" or "-", or a placeholder ("XXX", "XX", "xxx") that the caller fills in.
/// </remarks>
public enum TextNames
{
    // Frame and common words: 790 to 829
    PlayText = 0,
    NoText = 61,
    ConfirmText = 119,
    LevelText = 120,
    PushSubtitleText = 687,
    PushNotification7 = 81,
    ingame56 = 553,
    ingame57 = 554,
    multitext65 = 434,
    multitext66 = 435,
    multitext67 = 436,
    multitext68 = 437,
    multitext69 = 438,
    multitext70 = 439,
    multitext71 = 440,
    multitext72 = 441,
    multitext73 = 442,
    multitext74 = 443,
    multitext75 = 444,
    multitext76 = 445,
    ChooseLanguage = 790,
    Loading = 791,
    Ok = 792,
    Yes = 793,
    Cancel = 794,
    Close = 795,
    Continue = 796,
    OfflineTitle = 797,
    OfflineBanMessage = 798,
    OfflineNoticeMessage = 799,
    TryAgain = 800,

    // Accounts: 830 to 869
    Mptext53 = 215,
    multitext53 = 415,
    multitext126 = 495,
    multitext127 = 496,
    AccountTitle = 830,
    AccountNickname = 831,
    AccountBenefit = 832,
    AccountFacebook = 833,
    AccountGoogle = 834,
    AccountApple = 835,
    AccountGuest = 836,

    // Stand-ins for ads, store, consent and sign-in: 870 to 959
    ingametext1 = 226,

    // Board: 960 to 999
    RibbonText1 = 42,
    RibbonText2 = 43,
    RibbonText3 = 44,
    RibbonText4 = 45,
    RibbonText5 = 46,
    RibbonText6 = 47,
    RibbonText7 = 48,
    RibbonText8 = 49,
    RibbonText9 = 50,
    RibbonText10 = 51,
    RibbonText11 = 52,
    RibbonText12 = 53,
    RibbonText13 = 54,
    RibbonText14 = 55,
    RibbonText15 = 56,
    RibbonText16 = 57,
    ingametext57 = 282,
    ingame173 = 669,
    ingame184 = 697,

    // Actions, tutorials and results: 1000 to 1059
    CollectText = 24,
    CompletedText = 30,
    ExtraWordsDescriptionText = 32,
    Intro1Text = 33,
    Intro2Text = 34,
    Intro3Text = 35,
    Intro4Text = 36,
    Intro5Text = 37,
    Intro11Text = 74,
    ingame269 = 782,
    ingame270 = 783,
    ingame40 = 537,
    reportwordopt1subtext = 1064,
    reportwordopt2subtext = 1065,
    confirmtext = 1066,
    reportAlreadyExists = 1092,

    // Trivia: 1100 to 1119
    TriviaTitle = 1100,

    // Menu and shop: 1120 to 1189
    ingame32 = 530,
    Mptext70 = 686,
    ingame125 = 621,
    ingame88 = 584,
    ingame136 = 632,
    ingame170 = 666,

    // Lucky wheel and settings: 1190 to 1289
    ingame147 = 643,
    TermsText = 66,
    RateNegative1Text = 91,
    manageConsent = 1514,

    // Card collection: 1290 to 1349
    CardStatic1Text = 104,
    CardStatic2Text = 105,
    CardStatic3Text = 106,
    CardStatic4Text = 107,
    CardStatic5Text = 108,
    CardStatic6Text = 109,
    CardStatic7Text = 110,
    CardStatic8Text = 111,
    CardStatic9Text = 112,
    CardStatic10Text = 113,
    CardStatic11Text = 114,
    CardStatic12Text = 115,
    CardStatic13Text = 116,
    CardStatic14Text = 117,
    CardStatic15Text = 118,
    CardStatic16Text = 683,
    CardStatic17Text = 684,
    CardStatic18Text = 685,
    ingame117 = 613,
    ingame119 = 615,
    ingame120 = 616,
    ingame121 = 617,

    // Challenges: 1350 to 1419
    ingame51 = 548,
    ingame52 = 549,
    ingame78 = 574,
    cardlock9 = 340,
    cardlock10 = 341,
    cardlock12 = 343,
    ingame70 = 566,
    ingame100 = 596,
    ingame139 = 635,
    multitext38 = 326,
    multitext39 = 327,
    buttontext99 = 682,

    // Multiplayer: 1420 to 1509
    Mptext13 = 175,
    Mptext42 = 204,
    multitext59 = 428,
    multitext61 = 430,
    multitext85 = 454,
    multitext87 = 456,
    multitext102 = 471,
    multitext105 = 474,
    multitext106 = 475,
    multitext107 = 476,
    multitext111 = 480,
    multitext130 = 499,
    ingame4 = 506,
    ingame58 = 555,
    ingame187 = 700,
    leaderboardtext3 = 674,
}
