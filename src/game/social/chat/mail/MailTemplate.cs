/*
 * Builds the gift-mail screen, its rows and the two buttons that open it. Build creates the layer,
 * gives it to the manager, and fills the layer's fields while the dialog is put together. The
 * buttons call the manager's ShowMail, and their badges follow its OnMailChange event.
 */
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;

namespace SocialServices.Screens;

/// <summary>The gift-mail screen, its rows, and the buttons that open it.</summary>
internal static class MailTemplate
{
    public static SocialMailManager Build(SocialMailManager manager)
    {
        var layer = manager.MailLayer = new SocialMailLayer();
        var list = ScrollList().Stretch(new Insets(-30, 84, -30, 0));
        layer.listViewMail = list.Node.Add(new UIListViewMail { m_Container = list.Content });
        // All four panels go into the dialog, and CheckPanel later picks the one to show. Each is
        // assigned to its field within the argument list, so the layer must exist before this
        // call.
        var dialog = Dialog("GIFTS", layer.Hide,
            layer.giftPanel = Box(Pill(Icon(Icons.Gift, 56), layer.giftCount = Label("", 42)).At(Anchor.Top), list).Size(ContentWidth, 860),
            layer.noGiftPanel = Invitation("No gifts yet. Ask your team for help!", GreenButton("REQUEST", layer.OnClickRequest)),
            layer.joinPanel = Invitation("Join a team to send and receive gifts!", GreenButton("JOIN A TEAM", layer.OnClickJoin)),
            layer.loadingPanel = Column(Spinner().Tinted(Tone.Blue.Edge), Caption(Teams.LoadingText)).Spacing(28).Padding(80));
        (layer.background, layer.panel) = (dialog.Backdrop.Hidden(), dialog.Panel.Rect.Hidden());
        // Sits one step above the pages in sort order. The back key calls the same Hide as the
        // dialog.
        return Canvas("Mail", SortOrders.Pages + 1, dialog, layer.claimedToast = SocialPieces.Toast(""))
            .Attach(layer).Attach(new BackKeyHandler(layer.Hide)).Node.Add(manager);
    }

    public static SkinButton HomeButton(SocialMailManager manager) =>
        SideButton(Image(Icons.Mail), Label("GIFTS"), manager.ShowMail, CountBadge());

    public static SkinButton HeaderButton(SocialMailManager manager) =>
        RoundButton(Icons.Gift, manager.ShowMail).Named("TeamGifts").Set(button => button.Face.With(CountBadge()));

    public static ItemMailDonate GiftRow()
    {
        // Created first because the CLAIM button needs its onClick. The icon starts without a
        // sprite and gets one in updateUI.
        var row = new ItemMailDonate();
        return ListRow(Image(Sprites.CardInset),
        [
            row.Icon = Icon(null, 104),
            Column(row._title = RankRowTemplates.Aside(), row._detail = RankRowTemplates.Name(48).Height(60))
                .StretchChildren().Width(0).Grow(),
            GreenButton("CLAIM", row.onClick).Size(210, 108),
        ]).Node.Add(row);
    }

    private static StackLayout Invitation(string text, Element button) =>
        Column(Icon(Icons.EmptyMailbox, 260), Sentence(text), button).Spacing(32);

    /// <summary>
    /// Each call makes a badge with its own subscription, so the home and header buttons show the
    /// same number. It stays hidden until a count above zero arrives.
    /// </summary>
    private static Image CountBadge()
    {
        var number = Label("");
        var badge = Badge(number).Hidden();
        // The event is static, so the badge needs no reference to a manager.
        SocialMailManager.OnMailChange += count =>
        {
            number.Value = $"{count}";
            badge.SetActive(count > 0);
        };
        return badge;
    }
}
