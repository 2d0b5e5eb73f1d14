/*
 * Fits the shared press feedback to the challenge by overriding its hooks: sounds go through
 * ActionDelegate, the knock is a light vibration, and a press shrinks the part to 0.92 without
 * tinting anything.
 */
namespace PVKGameEvent.WeeklyChallenge;

/// <summary>Press feedback with the challenge's own sounds.</summary>
public sealed class CustomButton : PressFeedback
{
    private const float BounceScale = 0.92f;

    public AudioID soundActive = AudioID.ButtonEnabled;
    public AudioID soundInActive = AudioID.ButtonDisabled;

    public bool CanInnerBounce { get => isScale; set => isScale = value; }

    /// <summary>
    /// The enum member's name is itself the sound name that PlaySound receives.
    /// </summary>
    protected override string PressSound => $"{soundActive}";
    protected override string RefusalSound => $"{soundInActive}";
    protected override bool Tints => false;
    protected override IReadOnlyList<Graphic> TintedGraphics => [];

    protected override void PlaySound(string name) => ActionDelegate.PlayAudio(name);

    protected override void Knock() => GameEventVibrateManager.TriggerLightImpact();

    protected override void ShowScale(RectNode part, bool pressed) => part.Scaled(pressed ? BounceScale : 1);
}
