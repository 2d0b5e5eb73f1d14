namespace SocialServices.Screens;

/// <summary>Adds the teams to the game: their screen, their popup, the gift mail and the two buttons on home.</summary>
internal static class TeamsInstaller
{
    public static void Install(Stage stage, SocialPopUpManager popups)
    {
        popups.AddPopup(SocialPopUpType.GuildInfor, GuildInfoTemplate.Build);
        var mail = new SocialMailManager();
        var screen = stage.Root.AddChild(GuildTemplate.Build(MailTemplate.HeaderButton(mail)));
        stage.Root.AddChild(Node.Of(new SocialGuildManager { GuildLayer = screen }));
        stage.Root.AddChild(MailTemplate.Build(mail));
        stage.HomeSlots.Place(HomeSlot.Team, GuildTemplate.HomeButton());
        mail.HomeButton = stage.HomeSlots.Place(HomeSlot.Mail, MailTemplate.HomeButton(mail)).Hidden();
        SocialMailManager.OnReceiveDonate += Credit;
    }

    // The game keeps no lives, so only coins are credited.
    private static void Credit(string gift, int count)
    {
        if (gift == Teams.Setting.CoinDonateID)
            Teams.Game.UserGold += count;
    }
}
