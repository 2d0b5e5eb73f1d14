/*
 * Lays out the guild information popup and the member rows, and wires their buttons to
 * SocialPopUpGuildInfor and ItemMember. Build makes the page first and then three hidden dialogs:
 * the leave question, the change question and the edit form. Out parameters and inline assignments
 * hand each control to the popup, which later fills them in UpdateData or OpenChangeGuildPopup.
 * Nothing here reads guild data.
 */
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;

namespace SocialServices.Screens;

/// <summary>The guild information popup with its two questions, and the member rows.</summary>
internal static class GuildInfoTemplate
{
    /// <summary>
    /// Space kept free above and below the member list, so it scrolls between the summary card and
    /// the button row.
    /// </summary>
    private const float SummaryEnd = 470, ButtonsHeight = 190;

    public static SocialPopUpGuildInfor Build()
    {
        var popup = new SocialPopUpGuildInfor();
        var page = Page("TEAM INFO", popup.OnClickClose,
            Summary(popup).StretchAcross(Anchor.Top, y: -24, margin: 30),
            popup.listMember = Members(popup.scrollRect = ScrollList().Stretch(new Insets(Top: SummaryEnd, Bottom: ButtonsHeight))),
            Row(
                popup.btnEdit = BlueButton("EDIT", popup.OnClickEdit, Icons.Pencil).Size(400, 140),
                popup.btnJoin = GreenButton("JOIN", popup.OnClickJoin),
                popup.btnLeave = RedButton("LEAVE", popup.OnClickLeave, Icons.Leave).Size(400, 140)).Spacing(30).At(Anchor.Bottom, y: 22));
        // The dialogs start hidden, and the popup's DoAnimPopUp shows them. OnEnter hides them
        // again at each opening.
        popup.Panel = Box(
            page,
            popup.confirmLeavePopUp = LeaveQuestion(popup).Hidden(),
            popup.changeGuildPopUp = ChangeQuestion(popup).Hidden(),
            popup.editGuildPopUp = GuildFormTemplates.Edit(popup.OnClickCloseEditGuild, out popup.editGuildPanel).Hidden()).Stretch();
        return Box(popup.Panel).Stretch().Add(popup);
    }

    /// <summary>
    /// Rows go into the scroll view's content, so they move with it. ItemMember.Fill adds them.
    /// </summary>
    public static UIListView Members(ScrollView scroll) =>
        scroll.Node.Add(new UIListView { m_Container = scroll.Content, ItemType = GuildItemType.MemberGuild });

    /// <summary>
    /// The medal and the rank number share one box: updateUI shows the number only from rank 4 on.
    /// The leader line sits at -26, and updateUI lifts an admin's name to 25 so that the two don't
    /// overlap; other names stay at 0.
    /// </summary>
    public static ItemMember MemberRow()
    {
        var row = new ItemMember();
        var line = ListRow(row.background = Image(Sprites.ListRow),
        [
            Box(row._imageLeaderboard = Image(null).Stretch(), row._textLeaderboard = Caption("", 54).Stretch()).Size(112),
            Box(
                row._nameGuild = RankRowTemplates.Name(46).Height(56).StretchAcross(Anchor.Center),
                row.leaderObject = Row(Icon(Icons.Crown, 44), Note("Leader")).Spacing(8).At(Anchor.Left, y: -26).Node).Size(0, 120).Grow(),
            RankRowTemplates.Figure(row.helpsTitle = RankRowTemplates.Heading("Helps"), row._helps = Caption("", 48)),
            RankRowTemplates.Figure(row.levelTitle = RankRowTemplates.Heading("Level"), row._level = Label("", 54)),
        ]);
        // A tap only opens the kick offer, and only where the row has a kick action. The kick
        // itself runs from the offer, through onClick.
        return RankRowTemplates.Tappable(line, row.OnClickItemMember).Node.Add(row);
    }

    private static StackLayout Summary(SocialPopUpGuildInfor popup) =>
        Card(
            Row(
                popup.guildFlag = Icon(null, 200),
                Column(
                    popup.nameGuild = RankRowTemplates.Name(60).Height(76),
                    popup.desTeam = Note("").Plain().Align(Anchor.TopLeft).Height(132)).StretchChildren().Width(0).Grow()).Spacing(24),
            Row(
                Fact("Members", out popup.members),
                Fact("Team score", out popup.teamScore),
                Fact("Min. level", out popup.requiredLevel),
                Fact("Weekly helps", out popup.weeklyHelps)).Spacing(12)).StretchChildren();

    /// <summary>
    /// Zero width with Grow makes the facts share the row evenly, whatever their text. The value
    /// stays empty until UpdateData fills it.
    /// </summary>
    private static StackLayout Fact(string heading, out Text value) =>
        Inset(RankRowTemplates.Heading(heading), value = Caption("", 46).Plain().Size(210, 58))
            .Spacing(4).Padding(Insets.Sides(8, 22)).Width(0).Grow();

    private static SkinDialog LeaveQuestion(SocialPopUpGuildInfor popup) =>
        Question("LEAVE TEAM?", popup.OnClickCloseConfirmLeave, out popup.confirmLeavePanel,
            Icon(Icons.SadFace, 220),
            Sentence("You will no longer see this team's chat or get its help."),
            RedButton("YES, LEAVE", popup.OnClickConfirmLeave));

    /// <summary>
    /// Both emblems are blank here. OpenChangeGuildPopup fills in the current and the new guild
    /// before it shows the question.
    /// </summary>
    private static SkinDialog ChangeQuestion(SocialPopUpGuildInfor popup) =>
        Question("CHANGE TEAM?", popup.OnClickCloseChangeGuild, out popup.changeGuildPopUpPanel,
            Row(
                Emblem(out popup.imgCurrentGuild, out popup.txtCurrentName),
                Icon(Icons.ArrowRight, 90),
                Emblem(out popup.imgNewGuild, out popup.txtNewName)).Spacing(12),
            Sentence("You will leave your team and join the new one."),
            GreenButton("YES, CHANGE", popup.OnClickChangeGuild));

    private static StackLayout Emblem(out Image badge, out Text name) =>
        Inset(badge = Icon(null, 180), name = RankRowTemplates.Name(40).Align(Anchor.Center).Size(280, 56));

    /// <summary>
    /// The back key runs the same action as the close button, so it answers the question with no.
    /// The panel is handed out because the popup scales it in apart from the backdrop.
    /// </summary>
    private static SkinDialog Question(string title, Action onClose, out RectNode panel, params IEnumerable<Element> content)
    {
        var dialog = Dialog(title, onClose, content).Attach(new BackKeyHandler(onClose));
        panel = dialog.Panel.Rect;
        return dialog;
    }
}
