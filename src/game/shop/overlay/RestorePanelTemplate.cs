using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;

/// <summary>The purchase overlay: a spinner, or the picture of a notice, over one line of status, on a dimmed screen.</summary>
public static class RestorePanelTemplate
{
    private const float OneTurnASecond = -300;

    public static Element Build(RestorePanel panel)
    {
        panel.speed = OneTurnASecond;
        return panel._gameObject = Canvas("PurchaseOverlay", SortOrders.Overlays,
            Dimmer(),
            Card(Sprites.CardOf(Tone.Navy),
                panel.imgLoading = Icon(Sprites.Spinner, 150),
                panel.imgNotice = Icon(null, 150).Hidden(),
                panel.txtRestoreStatus = Title("", 64).MaxWidth(660))
                .Spacing(36).Size(740, 400).CenterAt(Anchor.Center)).Hidden();
    }
}
