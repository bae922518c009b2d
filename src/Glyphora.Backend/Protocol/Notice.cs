namespace Glyphora.Backend;

/// <summary>News for a subscription.</summary>
/// <param name="IsReplay">The items are the whole state, of which a resuming client has seen some already.</param>
internal sealed record Notice(int Subscription, bool IsReplay, NoticeItem[] Items);

/// <summary>A changed value or an added child.</summary>
internal sealed record NoticeItem(string Key, string? Json);
