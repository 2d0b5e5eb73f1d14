namespace Marrowfen.Backend.Tests;

/// <summary>What the game sends, under short names.</summary>
internal static class PlayerActions
{
    public static string Uid(this BackendClient player) => player.Account!.Uid;

    public static async Task<Map> Ask(this BackendClient player, string function, Map? parameters = null) =>
        (Map)(await player.CallAsync(function, parameters))!;

    public static async Task<BackendClient> EnterAsGuest(this BackendClient device, string uid)
    {
        await device.SignInWithCustomTokenAsync((await device.Ask("generateAccessToken", new() { ["uid"] = uid })).Text("accessToken"));
        return device;
    }

    public static Task Write(this BackendClient player, Map fields) => player.MergeAsync("User", player.Uid(), fields);

    public static async Task<Map?> Read(this BackendClient player, string collection, string id) =>
        (await player.GetAsync(collection, id))?.Fields;

    public static async Task<string> Ids(this BackendClient player, Query query) =>
        string.Join(' ', (await player.QueryAsync(query)).Select(document => document.Id));

    public static async Task<string> CreateGuild(this BackendClient player, bool isPublic = true) =>
        (await player.Ask("createGuild", new() { ["name"] = "Otters", ["isPublic"] = isPublic, ["country"] = "SE" })).Text("guildId");

    public static Task<Map> Join(this BackendClient player, string guild) =>
        player.Ask("sendGuildApplication", new() { ["guildId"] = guild });

    public static Task Push(this BackendClient player, string board, long value, Map? custom = null) =>
        player.CallAsync("pushLeaderboardData", (custom ?? []).With(new() { ["leaderboardId"] = board, ["value"] = value }));

    public static async Task<List<Map>> Top(this BackendClient player, string board, string filter = "all")
    {
        var rows = await player.CallAsync("getTopRanks", new() { ["leaderboardId"] = board, ["filterValue"] = filter });
        return [.. Assert.IsType<List<object?>>(rows).Cast<Map>()];
    }

    public static Task<string> Say(this BackendClient player, string channel, string kind = "normal", Map? more = null) =>
        player.AddAsync("UserChat", new Map
        {
            ["channel"] = channel,
            ["sender"] = player.Uid(),
            ["message"] = "Hello",
            ["typeChat"] = kind,
            ["isPublic"] = kind.StartsWith("donate", StringComparison.Ordinal),
        }.With(more ?? []));

    public static Task<string> Mail(this BackendClient player, string recipient, Map? more = null) =>
        player.AddAsync("UserMail", new Map { ["uid"] = recipient, ["sender"] = player.Uid() }.With(more ?? []));

    public static Task<string> Gift(this BackendClient player, string recipient, string name = "coin", int count = 10) =>
        player.Mail(recipient, new() { ["GiftMails"] = new[] { new Map { ["nameGift"] = name, ["countGift"] = count } } });

    public static Query Mailbox(this BackendClient player) => new Query("UserMail").Where("uid", player.Uid());

    public static Query Chat(string channel) =>
        new Query("UserChat").Where("channel", channel).OrderBy("updatedAt", descending: true).Limit(50);
}
