namespace Marrowfen.Art;

/// <summary>Ready-made particle effects for <see cref="Skin.Emitter"/>. Vary one with a <c>with</c> expression.</summary>
public static class Effects
{
    private static readonly Color[] Golden = [Color.White, Tone.Gold.Top, Color.Hex(0xFFF6C0)];
    private static readonly Color[] Festive =
        [Tone.Red.Top, Tone.Yellow.Top, Tone.Green.Top, Tone.Blue.Top, Tone.Purple.Top, Tone.Pink.Top];

    /// <summary>Glints that come and go around a prize.</summary>
    public static ParticleEffect Twinkle { get; } = new()
    {
        Sprites = [Sprites.Sparkle],
        Colors = Golden,
        Rate = 6,
        Loop = true,
        Area = new Vector2(320),
        Life = (0.6f, 1.1f),
        Size = (36, 84),
        Spin = (-40, 40),
        SizeOverLife = ParticleEffect.Twinkle,
    };

    /// <summary>One puff of sparks, where something lands or is claimed.</summary>
    public static ParticleEffect SparkleBurst { get; } = new()
    {
        Sprites = [Sprites.Sparkle],
        Colors = Golden,
        Burst = 16,
        Life = (0.4f, 0.75f),
        Size = (40, 90),
        Speed = (250, 750),
        Drag = 4,
        Spin = (-180, 180),
        SizeOverLife = ParticleEffect.Shrink,
    };

    public static ParticleEffect StarBurst { get; } =
        SparkleBurst with { Sprites = [Icons.Star], Colors = [Color.White], Burst = 9, Size = (30, 60) };

    /// <summary>Shot upwards once.</summary>
    public static ParticleEffect ConfettiBurst { get; } = new()
    {
        Sprites = [Sprites.Confetti],
        Colors = Festive,
        Burst = 90,
        Life = (1.6f, 2.8f),
        Size = (24, 44),
        Speed = (700, 2300),
        Direction = (40, 140),
        Gravity = 1300,
        Drag = 2.2f,
        Angle = (0, 360),
        Spin = (-420, 420),
    };

    /// <summary>Falls for ever from an emitter at the top of the screen.</summary>
    public static ParticleEffect ConfettiRain { get; } = ConfettiBurst with
    {
        Burst = 0,
        Rate = 22,
        Loop = true,
        Area = new Vector2(1400, 0),
        Life = (3, 4.5f),
        Speed = (100, 400),
        Direction = (230, 310),
        Gravity = 900,
    };

    /// <summary>Falls for ever from an emitter at the top of the screen.</summary>
    public static ParticleEffect Snow { get; } = new()
    {
        Sprites = [Sprites.SoftDot, Sprites.SoftDot, Icons.Snowflake],
        Rate = 8,
        Loop = true,
        Area = new Vector2(1500, 0),
        Life = (8, 12),
        Size = (16, 42),
        Speed = (110, 200),
        Direction = (255, 285),
        Spin = (-40, 40),
    };
}
