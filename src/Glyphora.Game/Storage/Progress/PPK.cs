/*
 * Gives the reads and writes of the player's stored values one shared spelling of each key. If a
 * string changes, the value saved under the old one is no longer found and the reader falls back
 * to its default: gold, for example, would read as 0. Further keys sit as constants in the parts
 * of PlayerProgress that use them, so a new name has to differ from those as well.
 */
namespace Vantrel.Storage;

/// <summary>The stored-key names of <see cref="PlayerProgress"/>. Saves depend on them, misspellings included.</summary>
public static class PPK
{
    /// <summary>
    /// The level at which the prompt was last shown. 0 or no entry counts as never shown, which
    /// makes the prompt due at once.
    /// </summary>
    public const string AskForBuyNoAdsPopupShownAtLevel = "buy_no_ads_level";
    public const string AskForStoreRatingPopupShownAtLevel = "ask_rating_show_level";
    /// <summary>
    /// No entry reads as 0. UpdateGold refuses a change that would take the balance below zero,
    /// while SetGold writes what it is given.
    /// </summary>
    public const string GoldAmount = "gold";
    /// <summary>
    /// The end of the spin window, not the time of a spin: the second spin stores a moment that
    /// lies hours ahead.
    /// </summary>
    public const string SpinRenewalTime = "spin_renewal_time";
    /// <summary>
    /// A number used as a flag: a purchase writes 1, and 0 or no entry means the player still gets
    /// ads.
    /// </summary>
    public const string BoughtNoAds = "no_ads";
    public const string InterstialAdShowTime = "game_won_interstitial";
    public const string IsTopUser = "is_top_user";
    public const string TopUserCheckTime = "top_user_check_time";
    public const string AmIHostingCurrentGame = "is_hosting_the_game";
    public const string GAID = "gaid_device_id";
    public const string IsMultiplayerReactionsEnabled = "mp_reactions_mute";
    public const string PlayerScore = "player_score_obj";
    public const string GainedScoreFromLastGame = "gained_score";
    public const string CurrentMultiplayerGameId = "current_multiplayer_game_id";
    public const string NextMultiplayerGameId = "next_multiplayer_game_id";
    public const string MultiplayerPasscode = "multiplayer_passcode";
    public const string LastDownloadedCardIndex = "last_successful_card_download_index";
    public const string LatestCardClaimLevel = "latest_card_claim_level";
    /// <summary>
    /// Written once, while no language has been chosen, so a later update of the game does not
    /// change it. A number below 428, or no entry, gives a first pack size of 20 instead of 5.
    /// </summary>
    public const string InstallationVersion = "installation_version";
    public const string TotalLevelsPlayed = "total_levels_played";
    public const string ClaimedCards = "claimed_cards";
    public const string LastGivenChallengeCardIndex = "last_given_challenge_card_order";
    public const string LevelPackCategory = "level_pack_category";
    public const string FinalPackId = "final_pack_id";
    public const string HintPackDiscountShowCountDaily = "hint_pack_discount_show_count_daily";
    public const string HintPackDiscountShowCount = "hint_pack_discount_show_count_all_time";
    /// <summary>
    /// Holds a whole HintpackDiscount rather than a number; while it has not expired, no further
    /// random offer is made.
    /// </summary>
    public const string CurrentHintPackDiscount = "current_hint_pack_discount";
    public const string IntersitialAdCountDaily = "intersitial_ad_count_daily";
    /// <summary>
    /// Only the first part of a key: the hour is added, so games started between 17:00 and 18:00
    /// are counted under gameplay_by_hour_17.
    /// </summary>
    public const string GameplayByHour = "gameplay_by_hour";
    public const string LastNotificationSendFor = "last_notification_send_for";
    public const string LastDownloadedChallengeLevelIndex = "last_downloaded_challenge_level_index";
    public const string NoAdsDiscountShowCount = "no_ads_discount_show_count_all_time";
    public const string NoAdsDiscountDate = "no_ads_discount_date";
    public const string FirstCardByLang = "first_card_by_lang";
    public const string IsAutoPlayer = "bssx";
    public const string AutoPlayerId = "auto_player_id";
    public const string AutoPlayerUserId = "auto_player_user_id";
    public const string AutoPlayerUserExperience = "auto_player_user_experience";
    public const string LastShownDayNightImage = "last_shown_day_night_image";
    public const string ImageChangeDate = "day_night_image_date";
    public const string UserOfflineTime = "user_offline_time";
    public const string AllowedOfflineTime = "allowed_offline_time";
    public const string OfflineBan = "offline_ban";
    public const string BoughtStarterPack = "bought_starter_pack";
    public const string BonusCacheGoldAmount = "bonus_cache_gold_amount";
    public const string ButterflyActivationLevel = "butterfly_activation_level";
    public const string LastButterflyShorted = "last_butterfly_shorted";
    public const string LastButterflySeconds = "last_butterfly_seconds";
    public const string AvatarId = "avatar_id";
    public const string CollectedAvatars = "collectedAvatars";
    public const string CurrentQuest = "current_quests";
    /// <summary>
    /// Keeps the first signed-in user id. It is written through SetOnce, so signing in with another
    /// account leaves UserId as it was.
    /// </summary>
    public const string UserIdentityFix = "user_identity_fix";
    public const string CacheBoxMaxGold = "cache_box_max_gold";
    public const string CorrectQuestionCount = "correct_question_count";
    public const string WrongQuestionCount = "wrong_question_count";

    /// <summary>The levels whose question was answered, in the order of the answers, after the language: "3|8".</summary>
    public const string AnsweredQuestions = "answered_questions";

    /// <summary>The questions answered, by their words, as one version of the game kept them; read once, then gone.</summary>
    public const string AnsweredQuestionIds = "answered_question_ids";
    public const string GoldScheme = "gold_scheme";
    public const string ChallengeDownloadIdx = "challenge_download_idx";
    public const string ChallengeUseIdx = "challenge_used_idx";
}
