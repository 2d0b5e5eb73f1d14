using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;

/// <summary>The dressing of the popups that give something.</summary>
public static class Celebration
{
    private static readonly ParticleEffect Cannon = Effects.ConfettiBurst with { Burst = 60, Speed = (1200, 3800) };

    /// <summary>Covers its parent: a cannon in each lower corner, and a lasting shower.</summary>
    public static RectNode Confetti() => Box(
        Emitter(Cannon with { Direction = (50, 88) }).CenterAt(Anchor.BottomLeft, y: 400),
        Emitter(Cannon with { Direction = (92, 130) }).CenterAt(Anchor.BottomRight, y: 400),
        Emitter(Effects.ConfettiRain with { Rate = 9 }).CenterAt(Anchor.Top, y: 40)).Named("Confetti").Stretch();

    /// <summary>Wide, slow rays over a glow, for the dark behind a prize or a whole dialog.</summary>
    public static Group Light(Tone tone, float size) => Group(
        Icon(Sprites.Glow, size).Tinted(tone.Bottom.WithAlpha(0.7f)).CenterAt(Anchor.Center),
        Sunburst(size).Tinted(tone.Top.WithAlpha(0.6f)).CenterAt(Anchor.Center)).Named("Light").CenterAt(Anchor.Center);

    /// <summary>Puts light behind the dialog and confetti before it.</summary>
    public static SkinDialog Celebrated(this SkinDialog dialog, Tone light)
    {
        dialog.Backdrop.With(Light(light, 2200));
        return dialog.With(Confetti());
    }
}
