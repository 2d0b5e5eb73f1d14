using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;

/// <summary>The ad-break warning: a pill that slides in from the left edge of the level screen.</summary>
public static class AdBreakCountDownTemplate
{
    private const float Width = 540;
    private const float HiddenX = -Width - 40;

    /// <summary>It stretches over its parent, and takes no taps.</summary>
    public static AdBreakCountDown Build()
    {
        var countdown = new AdBreakCountDown();
        var banner = Pill(Icon(Icons.Coffee, 96), countdown.text = Label("", 42)).Padding(new Insets(Left: 10, Right: 28)).Size(Width, 84);
        countdown.transform = banner.At(Anchor.Left, HiddenX).Rect;
        countdown.transformHide = Space(0).At(Anchor.Left, HiddenX);
        countdown.transformShow = Space(0).At(Anchor.Left, 20);
        Box(countdown.transformHide, countdown.transformShow, banner).Named("AdBreakCountDown").Stretch().Attach(countdown);
        return countdown;
    }
}
