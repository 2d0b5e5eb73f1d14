namespace RedeRirov.SupportLib;

/// <summary>Press feedback for the pass's buttons, through the pass's own sound and haptics hubs.</summary>
public sealed class CustomButton : PressFeedback
{
    private const float PressedScale = 0.95f;

    public bool isColorTint = true;
    public Graphic[] maskableGraphics = [];

    protected override string PressSound => "button";

    protected override bool Tints => isColorTint;

    protected override IReadOnlyList<Graphic> TintedGraphics => maskableGraphics;

    // PENDING(pass): through MissionPassAudioSystem and MissionPassVibrateSystem.
    protected override void PlaySound(string name) => AudioSystem.playEffect(name);

    protected override void Knock() => VibrateManager.I.Haptic(Haptic.LightImpact);

    protected override void ShowScale(RectNode part, bool pressed) => part.ScaleTo(pressed ? PressedScale : 1, ANIMATION_DURATION);
}
