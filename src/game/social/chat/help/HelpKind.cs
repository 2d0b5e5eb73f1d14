namespace SocialServices.Screens;

/// <summary>What a member can ask for: the request, the gift that answers it, and its name in the analytics.</summary>
internal sealed record HelpKind(string Name, string TypeChat, string Request, string GiftId, int GiftCount)
{
    public static HelpKind Lives =>
        new("live", nameof(ChatTeamView.TypeChat.donate_live), "asked for lives",
            Teams.Setting.LiveDonateID, Teams.Setting.LiveReceived_Donate);

    public static HelpKind Coins =>
        new("coin", nameof(ChatTeamView.TypeChat.donate_coin), "asked for coins",
            Teams.Setting.CoinDonateID, Teams.Setting.CoinReceived_Donate);

    public MailMessageAdvance GiftFor(string recipient) => new()
    {
        uid = recipient,
        name = SocialAccountData.UserName,
        message = $"donate {Name}",
        GiftMails = [new() { nameGift = GiftId, countGift = GiftCount }],
    };
}
