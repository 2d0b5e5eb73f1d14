using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;
using static SocialServices.Demo.Basic.DemoPieces;

namespace SocialServices.Demo.Basic;

/// <summary>The guild tab and its two views.</summary>
internal static class SocialGuildDemoTemplate
{
    public static RectNode Build()
    {
        var demo = new SocialGuildDemo
        {
            guildItem = RowOf("GuildRow", "", ("View", Tone.Blue), ("Apply", Tone.Green)),
            memberItem = RowOf("MemberRow", "", ("Update", Tone.Blue), ("Kick", Tone.Red)),
            applicationItem = RowOf("ApplicationRow", "A player", ("Accept", Tone.Green), ("Deny", Tone.Red)),
        };
        (demo.unjoinUi, demo.joinedUi) = (WithoutGuild(demo).Node, InGuild(demo).Hidden().Node);
        return Box(demo.unjoinUi, demo.joinedUi).Stretch().Attach(demo);
    }

    private static StackLayout WithoutGuild(SocialGuildDemo demo) => Window(
        Line(demo.createNameField = Field("Guild name")),
        Line(demo.createDescriptionField = Field("Description")),
        Line(Key("CREATE", demo.CreateGuild, Tone.Green), Key("LIST", demo.LoadGuildList), Key("SEARCH", () => demo.SearchGuild(""))),
        ListPanel(out demo.guildListContent, Icons.GuildBadges[0], "LIST shows the guilds that have one member"));

    private static StackLayout InGuild(SocialGuildDemo demo) => Window(
        Line(demo.updateNameField = Field("New name")),
        Line(demo.updateDescriptionField = Field("New description")),
        Line(Key("SAVE", demo.UpdateGuildInfo, Tone.Green), Key("MY ENTRY", demo.UpdateMemberInfo),
            Key("LEAVE", demo.LeaveGuild, Tone.Red)),
        Line(Key("MEMBERS", demo.LoadGuildInfo).OnClick(demo.LoadGuildMembers), Key("APPLICATIONS", demo.LoadGuildApplications)),
        demo.memberList = ListPanel(out demo.memberListContent, Icons.Handshake, "MEMBERS shows who is in your guild"),
        demo.applicationList = ListPanel(out demo.applicationListContent, Icons.Scroll, "No applications").Hidden());

    private static Template RowOf(string name, string text, params (string Name, Tone Tone)[] buttons) =>
        new(name, () => ListRow([RowText("Name", text), .. buttons.Select(button => RowButton(button.Name, button.Tone))]));
}
