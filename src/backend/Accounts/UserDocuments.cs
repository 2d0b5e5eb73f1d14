namespace Marrowfen.Backend;

/// <summary>What a player's own document says, and what the player may write into it.</summary>
internal sealed class UserDocuments(DocumentStore documents, AccountStore accounts)
{
    private static readonly string[] UidFields = ["firebaseUserId", "anonymousUserId", "guestUserId"];

    private static readonly (string Field, string ProviderId)[] ProviderFields =
        [("facebookUserId", SampleIdentity.ProviderId), ("appleUserId", "apple.com"), ("gamecenterUserId", "gc.apple.com")];

    /// <summary>No provider, no guild and no name: an account that nobody would miss.</summary>
    public static bool IsEmpty(Map user) =>
        ProviderFields.All(provider => user.GetValueOrDefault(provider.Field) is null)
        && user.OptionalText("guild") is null
        && !user.ContainsKey("displayName");

    public string? GuildOf(string uid) => documents.Get(Collections.Users, uid)?.Fields.OptionalText("guild");

    public string? DisplayNameOf(string uid) => documents.Get(Collections.Users, uid)?.Fields.GetValueOrDefault("displayName") as string;

    public string? CountryOf(string uid) => documents.Get(Collections.Users, uid)?.Fields.GetValueOrDefault("country") as string;

    public void SetGuild(string uid, string? guildId) =>
        documents.Merge(Collections.Users, uid, new() { ["guild"] = (object?)guildId ?? FieldSentinel.Delete });

    public void WriteOwn(string uid, Map fields)
    {
        if (fields.ContainsKey("guild"))
            throw BackendException.Denied("A player's guild changes only through the guild functions.");
        // Every team-mate's game reads this name, with the rest of the document, whenever it opens the team.
        if (fields.GetValueOrDefault("displayName") is string name)
            AccountStore.FitName(name);

        foreach (var field in UidFields)
            RequireOwn(fields, field, uid);
        // Most writes name no provider, and so need none of the account's identities read in the writer's turn.
        var identities = ProviderFields.Any(provider => fields.ContainsKey(provider.Field)) ? accounts.Get(uid).Identities : [];
        foreach (var (field, providerId) in ProviderFields)
            RequireOwn(fields, field, identities.SingleOrDefault(identity => identity.ProviderId == providerId)?.UserId);
        documents.Merge(Collections.Users, uid, fields);
    }

    private static void RequireOwn(Map fields, string field, string? own)
    {
        if (fields.GetValueOrDefault(field) is { } value and not FieldSentinel.Delete && !value.Equals(own))
            throw BackendException.Denied($"\"{field}\" must be the caller's own.");
    }
}
