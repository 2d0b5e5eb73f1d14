namespace Marrowfen.Backend;

/// <summary>Who a player is at an outside provider.</summary>
public sealed record LinkedIdentity(string ProviderId, string UserId, string DisplayName, string Email);

/// <summary>A player's account as its owner sees it. The times are Unix milliseconds.</summary>
public sealed record Account(string Uid, string DisplayName, long CreatedAt, long LastSignInAt, IReadOnlyList<LinkedIdentity> Identities)
{
    /// <summary>Made by an anonymous sign-in and not linked since.</summary>
    public bool IsAnonymous { get; init; }

    public string Email => Identities.Count > 0 ? Identities[0].Email : "";

    internal Map ToMap() => new()
    {
        ["uid"] = Uid,
        ["displayName"] = DisplayName,
        ["createdAt"] = CreatedAt,
        ["lastSignInAt"] = LastSignInAt,
        ["isAnonymous"] = IsAnonymous,
        ["identities"] = Identities.Select(each => new Map
        {
            ["providerId"] = each.ProviderId,
            ["userId"] = each.UserId,
            ["displayName"] = each.DisplayName,
            ["email"] = each.Email,
        }),
    };

    internal static Account From(Map map) => new(
        map.Text("uid"),
        map.OptionalText("displayName") ?? "",
        map.Integer("createdAt"),
        map.Integer("lastSignInAt"),
        map.Items<Map>("identities").ConvertAll(ReadIdentity))
    {
        IsAnonymous = map.Flag("isAnonymous"),
    };

    private static LinkedIdentity ReadIdentity(Map map) =>
        new(map.Text("providerId"), map.Text("userId"), map.Text("displayName"), map.Text("email"));
}
