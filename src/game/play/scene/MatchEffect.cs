/// <summary>What bursts from a triple as it merges: a flash and a ring, then sparks and confetti.</summary>
public static class MatchEffect
{
    /// <summary>
    /// The size factor grows from 0.5 through 0.75 at age 0.25 to 1, while the alpha falls evenly
    /// to 0.
    /// </summary>
    private static readonly ParticleEffect Flash = new()
    {
        Sprites = [Sprites.Glow],
        Colors = [Color.Hex(0xFFF0A8)],
        Burst = 2,
        Life = 0.35f,
        Size = 460,
        Additive = true,
        SizeOverLife = age => 0.5f + MathF.Sqrt(age) / 2,
        ColorOverLife = age => Color.White.WithAlpha(1 - age),
    };

    /// <summary>
    /// It keeps the flash's colour, life and fade, but grows from nothing. Static fields are
    /// initialised in textual order, so Flash must stay above it.
    /// </summary>
    private static readonly ParticleEffect Ring =
        Flash with { Sprites = [Sprites.Ring], Burst = 1, Size = 340, Additive = false, SizeOverLife = MathF.Sqrt };

    private static readonly ParticleEffect Sparks = Effects.SparkleBurst with { Speed = (400, 1100) };

    private static readonly ParticleEffect Confetti =
        Effects.ConfettiBurst with { Burst = 18, Life = (0.5f, 0.85f), Size = (20, 34), Speed = (500, 1300), Direction = (20, 160) };

    public static Particles Build() => Layer(Flash).Named("MatchEffect").With(Layer(Ring), Layer(Confetti), Layer(Sparks));

    /// <summary>
    /// With PlayOnEnable off, a layer does not burst when the board is enabled; it has to be
    /// started explicitly.
    /// </summary>
    private static Particles Layer(ParticleEffect effect) => Node.Of(new Particles(effect) { PlayOnEnable = false });
}
