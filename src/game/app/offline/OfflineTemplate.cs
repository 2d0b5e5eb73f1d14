/*
 * Builds the node that NoInternetController drives and fills in its public fields, so the
 * controller only has to show, hide and fade what is made here. The house banners lie inside the
 * backdrop, while the offline notice sits apart at the top.
 */
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;

/// <summary>The strip behind the banner ad with the house banners on it, and the offline notice.</summary>
public static class OfflineTemplate
{
    public static NoInternetController Build()
    {
        var offline = Canvas("Offline", SortOrders.Banner).Node.Add<NoInternetController>();
        // ShowNoInternetBanner steps through this array in order and wraps by its length, so it
        // must hold at least one banner.
        offline.Banners =
        [
            Banner(Tone.Purple, Icons.NoAds, "Play without ads: see the shop!"),
            Banner(Tone.Orange, Icons.Coin, "Go online for free coins!"),
            Banner(Tone.Teal, Icons.Trophy, "Go online to climb the ranks!"),
        ];
        // Banners must be set by now, because Box reads them here. The banners and the notice
        // start hidden until the controller shows them.
        return offline.With(
            offline.BannerBackground = Block(Palette.Outline.Shaded(0.75f)).Named("BannerBackground").Blocking()
                .StretchAcross(Anchor.Bottom)
                .With(offline.BannerParent = Box(offline.Banners).Stretch().Hidden()),
            offline.Top = Group(Notice()).Set(notice => notice.TakesPointer = false).CenterAt(Anchor.Top, y: -250).Hidden());
    }

    private static StackLayout Banner(Tone tone, Sprite icon, string text) =>
        Row(Icon(icon, 92), Label(text, 46)).Spacing(24).Behind(Image(Sprites.CardOf(tone))).Stretch(Insets.Sides(60, 6));

    private static StackLayout Notice() =>
        Card(Sprites.CardOf(Tone.Red), Row(Icon(Icons.WifiOff, 84), Label("No internet connection", 46)).Spacing(20));
}
