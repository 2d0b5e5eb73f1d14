/*
 * Supplies the pass's own sound, light vibration, tint choice and press scale to PressFeedback,
 * whose overrides these are.
 */
using RedeRirov.MissionPass;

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

    protected override void PlaySound(string name) => MissionPassAudioSystem.PlaySound(name);

    protected override void Knock() => MissionPassVibrateSystem.LightImpact();

    /// <summary>
    /// Release goes to exactly 1, not to the scale the part had before, so a part that rests at
    /// another size would lose it.
    /// </summary>
    protected override void ShowScale(RectNode part, bool pressed) => part.ScaleTo(pressed ? PressedScale : 1, ANIMATION_DURATION);
}
