namespace Quarvo.Platform;

/// <summary>One thing to tell the player about their stored data, with its detail (a path or a key).</summary>
public readonly record struct StoreNotice(StoreNoticeKind Kind, string Detail);
