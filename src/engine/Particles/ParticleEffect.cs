namespace Marrowfen.Engine;

/// <summary>What an emitter gives off. Lengths are in UI units, in the world too, so one effect serves both.</summary>
public sealed record ParticleEffect
{
    /// <summary>Each particle picks one; with none it is a flat square.</summary>
    public IReadOnlyList<Sprite> Sprites { get; init; } = [];

    /// <summary>Each particle picks one.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    /// <summary>How many appear at once when it starts to play, and at each repeat.</summary>
    public int Burst { get; init; }

    /// <summary>How many appear each second while it plays.</summary>
    public float Rate { get; init; }

    /// <summary>For how many seconds <see cref="Rate"/> goes on, and the time from one repeat to the next.</summary>
    public float Duration { get; init; } = 1;

    public bool Loop { get; init; }

    /// <summary>The box around the emitter in which particles appear.</summary>
    public Vector2 Area { get; init; }

    /// <summary>In seconds.</summary>
    public Spread Life { get; init; } = 1;

    /// <summary>The longer side of the sprite.</summary>
    public Spread Size { get; init; } = 40;

    public Spread Speed { get; init; }

    /// <summary>In degrees: 0 is to the right, 90 is up.</summary>
    public Spread Direction { get; init; } = (0, 360);

    /// <summary>How it is turned at first, in degrees.</summary>
    public Spread Angle { get; init; }

    /// <summary>In degrees per second.</summary>
    public Spread Spin { get; init; }

    /// <summary>The pull down the screen, in units per second squared.</summary>
    public float Gravity { get; init; }

    /// <summary>How fast particles lose speed, per second.</summary>
    public float Drag { get; init; }

    public bool Additive { get; init; }

    /// <summary>Scales a particle by its age, which runs from 0 to 1.</summary>
    public Func<float, float> SizeOverLife { get; init; } = _ => 1;

    /// <summary>Tints a particle by its age. By default it fades out over the last third.</summary>
    public Func<float, Color> ColorOverLife { get; init; } = age => Color.White.WithAlpha(Maths.InverseLerp(1, 2 / 3f, age));

    /// <summary>A <see cref="SizeOverLife"/> that swells and shrinks away.</summary>
    public static float Twinkle(float age) => MathF.Sin(age * MathF.PI);

    /// <summary>A <see cref="SizeOverLife"/> that starts full and shrinks away.</summary>
    public static float Shrink(float age) => 1 - age * age;
}
