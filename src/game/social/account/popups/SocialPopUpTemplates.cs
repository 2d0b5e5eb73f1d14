/*
 * Assembles the popup host with its background, popup parent and loading overlay, and supplies the
 * builders for the notice and the row button. Host registers those two builders; other kinds have
 * to be added to the returned host with AddPopup. InDialog gives a popup the common dialog frame
 * and sets the Panel that SocialPopUp opens and closes.
 */
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;

namespace SocialServices.Screens;

/// <summary>Builds the popup host and the popups that every social screen shares.</summary>
public static class SocialPopUpTemplates
{
    // So that the row button leaves the name in its row readable.
    private static readonly Vector2 LeftOfThePoint = new(0.75f, 0.5f);

    public static SocialPopUpManager Host()
    {
        var host = new SocialPopUpManager();
        host.AddPopup(SocialPopUpType.Notice, Notice);
        host.AddPopup(SocialPopUpType.SubView, SubView);

        // The arguments are evaluated first, so canvas, background, PopUpParent and loading are
        // assigned before the host is attached and its Awake uses the canvas.
        Box(
                host.canvas = Canvas("Popups", SortOrders.EventPopups, host.background = Dimmer(), host.PopUpParent = Box().Stretch()),
                host.loading = Loading())
            .Named("SocialPopUps").Stretch().Attach(host).Attach(new BackKeyHandler(host.OnBack));
        return host;
    }

    /// <summary>Puts a popup in a dialog with a close button. The host dims the screen, so the dialog does not.</summary>
    public static T InDialog<T>(this T popup, string title, params IEnumerable<Element?> content) where T : SocialPopUp
    {
        // OnClickClose is virtual, so the close button runs a popup's own override, such as the
        // one that opens a login failure popup.
        var dialog = Dialog(title, popup.OnClickClose, content).Attach(popup);
        dialog.Backdrop.SetActive(false);
        popup.Panel = dialog.Panel.Rect;
        return popup;
    }

    private static SocialPopUpNotice Notice()
    {
        var notice = new SocialPopUpNotice();
        notice.InDialog("NOTICE",
            Icon(Icons.Warning, 200),
            notice.txtDetail = Sentence("").Plain(),
            GreenButton("OK", notice.OnClickClose));
        // This must follow InDialog, which puts the dialog on the node and turns its backdrop off.
        // The notice turns that backdrop on again in OnEnter, to dim the popups beneath it.
        notice.background = notice.Node.Require<SkinDialog>().Backdrop.Node;
        return notice;
    }

    private static SocialPopUpSubView SubView()
    {
        const float Height = 110;
        var button = new SSSubView { subViewGraphic = new SSSubViewGraphic() };
        // SubViewData.SubType indexes this list, so its order must match the constants: "View" at
        // 0 for ViewGuild and "Kick" at 1 for KickMember.
        var popup = new SocialPopUpSubView
        {
            subView = button,
            subViewConstantDatas = [new("View", Sprites.Button(Tone.Blue, Height)), new("Kick", Sprites.Button(Tone.Red, Height))],
        };

        // Panel fills the screen and only the button inside it moves. At a width of 220 and a
        // pivot of 0.75, 165 units lie left of the given position and 55 right of it.
        Box(popup.Panel = Box(
                Pressable(
                        button.OnClickView,
                        button.btnImage = Image(null).Stretch(),
                        button.txtContent = Label("").Stretch(new Insets(Bottom: 10)))
                    .Size(220, Height).CenterAt(Anchor.Center).Pivot(LeftOfThePoint).Attach(button).Attach(button.subViewGraphic)).Stretch())
            .Stretch().Attach(popup);
        return popup;
    }

    /// <summary>
    /// The overlay has its own canvas, one sorting order above the popups, so that it covers them.
    /// Its panel is the dimmer that holds the card, so hiding the panel hides both.
    /// </summary>
    private static SocialLoading Loading()
    {
        var loading = new SocialLoading();
        var card = Card(Sprites.CardOf(Tone.Navy), loading.spinner = Spinner(), loading.txtInfor = Label("", 56)).Padding(64).Spacing(28);
        // The back key waits with the player.
        Canvas("Loading", SortOrders.EventPopups + 1, loading.panel = Dimmer().With(card.CenterAt(Anchor.Center)).Hidden().Node)
            .Attach(loading).Attach(new BackKeyHandler(() => { }));
        return loading;
    }
}
