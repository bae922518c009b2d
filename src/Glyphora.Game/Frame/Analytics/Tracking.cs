/*
 * Turns moments in the game into named analytics events: a Track method fills an EventData with
 * keys and values and ends in Send, which takes the event's name. The purchase events that take a
 * ProductId start from the shared Purchase fields and add the wallet before sending. The two
 * reports of a finished purchase run inside IgnoringFailure, while the other methods let an
 * exception reach their caller. The multiplayer events read the match from PlayerProgress at the
 * moment of the call, so they must be sent while it still describes that match.
 */
using System.Globalization;
using Vantrel.Gameplay.Multiplayer.Models;

namespace Vantrel;

/// <summary>Builds and sends the analytics events that carry parameters.</summary>
public static partial class Tracking
{
    /// <summary>
    /// Goes straight to the attribution service without an EventData, so no timestamp, wallet or
    /// language is added here. The arguments come in the opposite order to LogEvent's.
    /// </summary>
    public static void SendSingularEvent(IReadOnlyDictionary<string, object?> args, string name) =>
        Platform.Attribution.LogEvent(name, args);

    public static void TrackPurchaseInitiated(ProductId productId, decimal productPrice, string isoCurrencyCode) =>
        Purchase(productId, productPrice, isoCurrencyCode).WithWallet().Send("purchaseInitiated");

    public static void TrackPurchaseFailed(ProductId productId, decimal productPrice, string isoCurrencyCode) =>
        Purchase(productId, productPrice, isoCurrencyCode).WithWallet().Send("purchaseFailed");

    public static void TrackPurchaseCompleted(
        ProductId productId,
        decimal productPrice,
        string isoCurrencyCode,
        StoreProduct product
    ) =>
        IgnoringFailure(() =>
        {
            // The member name plus a suffix: gold1 gives "gold1Purchase". The analytics event and
            // the attribution record share this text, so both must change together.
            var purchaseType = $"{productId}Purchase";
            var data = Purchase(productId, productPrice, isoCurrencyCode)
                .With("is_revenue_event", true)
                .With("purchaseType", purchaseType)
                .WithWallet();
            data.Send("purchaseCompleted");
            // Gets the same data that was just sent, and is reached only if Send did not throw,
            // since both calls share one guard.
            Platform.Attribution.LogPurchase(purchaseType, product, data, restored: false);
        });

    /// <summary>
    /// Takes the product as text, so purchaseType matches the one in TrackPurchaseCompleted only
    /// when productId is the ProductId member's name. The event is built inside the guarded lambda,
    /// so a failure while reading the language or wallet is swallowed too.
    /// </summary>
    public static void TrackSuccessfullPurchase(
        string logId,
        string transactionId,
        string productId,
        string storeProductId,
        string isoCurrencyCode,
        string localPrice
    ) =>
        IgnoringFailure(() =>
            new EventData
            {
                ["logId"] = logId,
                ["transactionId"] = transactionId,
                ["productId"] = productId,
                ["storeProductId"] = storeProductId,
                ["isoCurrencyCode"] = isoCurrencyCode,
                ["timestamp"] = Common.Timestamp,
                ["localPrice"] = localPrice,
                ["language"] = LSh.Language.ToString(),
                ["purchaseType"] = $"{productId}Purchase",
            }
                .WithWallet()
                .Send("successfulInAppPurchase")
        );

    public static void TrackViewShop() => EventData.Stamped().WithWallet().Send("viewShop");

    public static void TrackViewCollection() =>
        EventData.Stamped().With("cardCount", CardsManager.ClaimedCards.Count).Send("viewCollection");

    public static void TrackCardDownload(int cardId) =>
        EventData.Stamped().With("cardId", cardId).Send("downloadCardImage");

    /// <summary>
    /// Shares the event name "feedback" with TrackFeedback; "like" tells them apart, true here
    /// without a text and false there with one.
    /// </summary>
    public static void TrackRateInAppStore() => EventData.Stamped().With("like", true).Send("feedback");

    public static void TrackFeedback(string feedbackText) =>
        EventData.Stamped().With("feedbackText", feedbackText).With("like", false).Send("feedback");

    public static void TrackAppOpenThroughNotification() => EventData.Stamped().Send("notification_open");

    public static void TrackLevelsetDownload(Language lang, string levelsetName) =>
        EventData
            .Stamped()
            .With("language", lang.ToString())
            .With("levelsetName", levelsetName)
            .Send("levelsetDownload");

    /// <summary>
    /// The host fields describe the account on this device and the opponent fields the player
    /// passed in. With no current user, hostUserId is sent as null. The opponent's rating is
    /// formatted with the invariant culture, so the player's locale cannot change its text.
    /// </summary>
    public static void TrackMultiplayerJoinSuccess(Player opponent) =>
        new EventData
        {
            ["hostUserId"] = Platform.Accounts.CurrentUser?.UserId,
            ["opponentUserId"] = opponent.UserId,
            ["hostRating"] = PlayerProgress.GetCurrentRating(),
            ["opponentRating"] = opponent.Rating.ToString(CultureInfo.InvariantCulture),
            ["gameType"] = MatchType,
            ["gameId"] = MatchId,
            ["language"] = LSh.Language,
        }.Send("multiplayerJoinSuccess");

    /// <summary>
    /// The step travels by name, so reordering MultiplayerStep leaves the recorded values alone,
    /// but renaming a member changes them.
    /// </summary>
    public static void TrackMultiplayerStep(MultiplayerStep step) =>
        new EventData
        {
            ["userId"] = Platform.Accounts.CurrentUser?.UserId,
            ["gameType"] = MatchType,
            ["gameId"] = MatchId,
            ["language"] = LSh.Language,
            ["step"] = step.ToString(),
        }.Send("multiplayerStep");

    /// <summary>
    /// Both overloads write the same event and keys; the argument's type decides whether "result"
    /// is a number or a text.
    /// </summary>
    public static void TrackABTest(string type, int result) =>
        new EventData { ["type"] = type, ["result"] = result }.Send("ABTestTrack");

    public static void TrackABTest(string type, string result) =>
        new EventData { ["type"] = type, ["result"] = result }.Send("ABTestTrack");

    /// <summary>
    /// NetworkConnectivityTracker sends true when it opens the blocking view, and that view's
    /// button sends false once play is allowed again.
    /// </summary>
    public static void TrackOfflineBan(bool isBan) => new EventData { ["isBanned"] = isBan }.Send("offlineBan");

    public static void TrackRewardedFail(string attemptId, int attemptNumber, bool isSuccess) =>
        new EventData
        {
            ["attemptId"] = attemptId,
            ["attemptNumber"] = attemptNumber,
            // The reports built on this event read the outcome under this key.
            ["isBanned"] = isSuccess,
        }.Send("rewardedFail");

    /// <summary>
    /// The key "correctAnswer" holds the question's right answer, whereas the parameter of that
    /// name is the player's outcome and goes out as "userAnsweredCorrectly".
    /// </summary>
    public static void TrackTrivia(QuestionModel question, int correctCount, int wrongCount, bool correctAnswer) =>
        new EventData
        {
            ["language"] = LSh.Language,
            ["question"] = question.Question,
            ["correctAnswer"] = question.CorrectAnswer,
            ["wrongAnswer"] = question.WrongAnswer,
            ["questionNo"] = question.QuestionNo,
            ["userCorrectCount"] = correctCount,
            ["userWrongCount"] = wrongCount,
            ["userAnsweredCorrectly"] = correctAnswer,
        }.Send("triviaTrack");

    /// <summary>
    /// Without a stored game id this is an empty string, so "gameId" is still present in the event.
    /// </summary>
    private static string MatchId => PlayerProgress.Get(PPK.CurrentMultiplayerGameId, "");

    /// <summary>
    /// Sent as the enum's number, so renumbering the game types would change the meaning of events
    /// already collected.
    /// </summary>
    private static int MatchType => (int)PlayerProgress.GetCurrentGameType();

    /// <summary>
    /// Returns a new EventData on each call, so what a caller adds stays in its own event. The
    /// timestamp is taken here, when the event is built, and the wallet is left to the callers.
    /// </summary>
    private static EventData Purchase(ProductId productId, decimal productPrice, string isoCurrencyCode) =>
        new()
        {
            ["productId"] = productId,
            ["timestamp"] = Common.Timestamp,
            ["productPrice"] = productPrice,
            ["isoCurrencyCode"] = isoCurrencyCode,
            ["language"] = LSh.Language.ToString(),
        };

    /// <summary>
    /// Covers only what is thrown while the delegate runs; work that fails after it has returned is
    /// not caught here.
    /// </summary>
    private static void IgnoringFailure(Action send)
    {
        try
        {
            send();
        }
        catch (Exception)
        {
            // A lost event must never cost the player a purchase or a level.
        }
    }
}
