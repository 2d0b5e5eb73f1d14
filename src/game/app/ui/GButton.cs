/// <summary>The game's pressable button. Every button of the skin gets one.</summary>
public sealed class GButton : PressFeedback
{
    private const float PressedScale = 0.9f;

    public bool canTintGraphics = true;
    public Graphic[] tints = [];

    protected override string PressSound => "Button2";

    protected override bool Tints => canTintGraphics;

    protected override IReadOnlyList<Graphic> TintedGraphics => tints;

    /// <summary>Takes over a skin button's press, unless its template has given it feedback of its own.</summary>
    public static void AttachTo(SkinButton button)
    {
        if (button.Node.Get<PressFeedback>() == null)
            button.Node.Add<GButton>();
    }

    protected override void PlaySound(string name) => AudioSystem.playEffect(name);

    protected override void Knock() => VibrateManager.I.Haptic(Haptic.LightImpact);

    protected override void ShowScale(RectNode part, bool pressed) => part.Scaled(pressed ? PressedScale : 1);
}
