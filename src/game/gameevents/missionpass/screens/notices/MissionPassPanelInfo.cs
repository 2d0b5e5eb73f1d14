/*
 * Fades in a dark overlay, then pops up the pictures in turn and the description last. OnEnter
 * activates the overlay before it animates; OnExit fades the graphics and the overlay together,
 * and deactivates the overlay when its fade ends.
 */
namespace RedeRirov.MissionPass;

/// <summary>The overlay that explains the pass, one picture after another.</summary>
public sealed class MissionPassPanelInfo : Component, IPopup, IAnimation
{
    public const string TemplateName = "MissionPassPanelInfo";

    private const float OverlayAlpha = 0.98f;
    private const int DescriptionTurn = 7;

    public Image imageOverlay = null!;
    public Image[] images = [];
    public Graphic[] maskableGraphics = [];
    public Text textDescription = null!;
    public float AnimationDuration = 0.2f;

    public void Init()
    {
        imageOverlay.Alpha = 0;
        SetActiveOverlay(false);
    }

    public void OnEnter()
    {
        SetActiveOverlay(true);
        PlayAnimation();
    }

    public void OnExit()
    {
        StopAnimation();
        imageOverlay.KillTweens();
        imageOverlay.FadeTo(0, AnimationDuration).Then(() => SetActiveOverlay(false));
    }

    public void SetActiveOverlay(bool isActive) => imageOverlay.SetActive(isActive);

    public void PlayAnimation()
    {
        imageOverlay.FadeTo(OverlayAlpha, AnimationDuration).From(0);
        foreach (var graphic in maskableGraphics)
        {
            // StopAnimation fades these to zero alpha. Its tween must go before white restores
            // them, or it would keep overwriting the colour.
            graphic.KillTweens();
            graphic.Color = Color.White;
        }

        foreach (var (i, image) in images.Index())
            PopIn(image, turn: i + 1);
        PopIn(textDescription, DescriptionTurn);
    }

    public void StopAnimation()
    {
        foreach (var graphic in maskableGraphics)
        {
            graphic.KillTweens();
            graphic.FadeTo(0, AnimationDuration);
        }
    }

    protected override void Awake() => Init();

    /// <summary>
    /// At 0.2 s a pop lasts 0.4 s and turns start 0.3 s apart, so neighbours overlap. Turn 7 puts
    /// the description at 2.1 s.
    /// </summary>
    private void PopIn(Graphic graphic, int turn) =>
        graphic.Scaled(0).ScaleTo(1, 2 * AnimationDuration).Ease(Ease.OutBack).Delay(1.5f * AnimationDuration * turn);
}
