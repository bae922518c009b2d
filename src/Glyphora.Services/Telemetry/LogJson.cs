/*
 * Gives the log lines their shape and the JSON context that serialises them. A LogEntry wraps the
 * payload as an object, so the serialiser looks up the payload's runtime type, which is why the
 * payload records and the plain values in their dictionaries are registered one by one.
 * JsonLinesLog puts this context before a reflection resolver and sets matching options of its
 * own.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Glyphora.Services;

/// <summary>
/// Web defaults use camel case, so a session start ends in
/// "event":"sessionStart","data":{"userId":"u1"}. A null Data is left out of the line.
/// </summary>
internal sealed record LogEntry(DateTimeOffset Time, string Event, object? Data);

internal sealed record SessionStart(string UserId);

internal sealed record AttributedPurchase(
    StoreProduct Product,
    bool Restored,
    IReadOnlyDictionary<string, object?> Parameters
);

internal sealed record SocialPurchase(float Amount, string Currency, IReadOnlyDictionary<string, object?> Parameters);

internal sealed record CrashMessage(string Message);

/// <summary>
/// Exception is the full text from ToString, not the object.
/// </summary>
internal sealed record CrashedWith(string Exception, IReadOnlyDictionary<string, string> Keys);

internal sealed record ScheduledNotification(int Id, string ChannelId, Notification Notification);

internal sealed record CancelledNotification(int Id);

/// <summary>The logs' lines, serialised by code made at build time; a value of any other kind falls back to reflection.</summary>
[JsonSourceGenerationOptions(
    JsonSerializerDefaults.Web,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    UseStringEnumConverter = true
)]
[JsonSerializable(typeof(LogEntry))]
[JsonSerializable(typeof(SessionStart))]
[JsonSerializable(typeof(AttributedPurchase))]
[JsonSerializable(typeof(SocialPurchase))]
[JsonSerializable(typeof(CrashMessage))]
[JsonSerializable(typeof(CrashedWith))]
[JsonSerializable(typeof(ScheduledNotification))]
[JsonSerializable(typeof(CancelledNotification))]
[JsonSerializable(typeof(NotificationChannel))]
[JsonSerializable(typeof(Dictionary<string, object?>))]
[JsonSerializable(typeof(IReadOnlyDictionary<string, object?>))]
[JsonSerializable(typeof(Dictionary<string, string>))]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(bool))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(long))]
[JsonSerializable(typeof(float))]
[JsonSerializable(typeof(double))]
[JsonSerializable(typeof(decimal))]
internal sealed partial class LogJson : JsonSerializerContext;
