/*
 * Opens and closes a popup canvas with a short fade and scale. ShowGameEventPopup is the way in
 * for both, and Awake leaves the canvas off until it is called.
 */
namespace RedeRirov.MissionPass.Demo;

/// <summary>A sample popup canvas with a short way in and out.</summary>
public sealed class DemoGameEventState : Component
{
    private const float Seconds = 0.1f;
    private const float ClosedScale = 0.9f;

    public Canvas gameEventCanvas = null!;
    public Image bg = null!;
    public RectNode panel = null!;
    public Group canvasGroup = null!;

    public void ShowGameEventPopup(bool enable)
    {
        // Stops a closing scale still under way, whose end would switch the canvas off under a
        // popup reopened within 0.1 seconds.
        panel.KillTweens();
        if (enable)
            Show();
        else
            Hide();
    }

    protected override void Awake() => gameEventCanvas.Enabled = false;

    private void Show()
    {
        gameEventCanvas.Enabled = true;
        bg.Color = Color.Black.WithAlpha(0.98f);
        panel.Scaled(ClosedScale).ScaleTo(1, Seconds);
        canvasGroup.FadeTo(1, Seconds).Then(() => canvasGroup.SetInput(true));
    }

    private void Hide()
    {
        canvasGroup.FadeTo(0, Seconds);
        panel.ScaleTo(ClosedScale, Seconds).Then(() => gameEventCanvas.Enabled = false);
    }
}
