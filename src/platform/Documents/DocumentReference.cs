namespace Marrowfen.Platform;

/// <summary>Names one document. A sub-collection is a path: "LeaderboardHistory/ID/TopItems".</summary>
public sealed record DocumentReference(string Collection, string Id);
