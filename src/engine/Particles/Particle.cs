/*
 * Draws its random traits once at birth, then Advance moves it and ToQuad turns it into a quad to
 * paint. The effect is not stored but passed to each call, so gravity, drag and the curves over
 * life are read afresh. Advance changes the struct itself and must be called on the stored
 * element, not on a copy.
 */
namespace Marrowfen.Engine;

/// <summary>One live particle, in its emitter's space.</summary>
internal struct Particle
{
    private readonly Sprite? _sprite;
    private readonly Color _color;
    private readonly float _life, _size, _spin;
    private Vector2 _position, _velocity;
    private float _angle;

    public Particle(ParticleEffect effect, Random random)
    {
        _sprite = effect.Sprites.Count == 0 ? null : effect.Sprites[random.Next(effect.Sprites.Count)];
        // Needs at least one colour, as indexing an empty list throws.
        _color = effect.Colors[random.Next(effect.Colors.Count)];
        (_life, _size) = (effect.Life.Draw(random), effect.Size.Draw(random));
        (_angle, _spin) = (effect.Angle.Draw(random), effect.Spin.Draw(random));
        // Centred on the emitter: an Area 100 wide gives x from -50 to 50.
        _position = new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * effect.Area;
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(effect.Direction.Draw(random)));
        _velocity = new Vector2(cos, sin) * effect.Speed.Draw(random);
    }

    /// <summary>From 0 at its birth to 1 at its death.</summary>
    public float Age { get; private set; }

    public void Advance(ParticleEffect effect, float seconds)
    {
        // Dividing slows without ever reversing: drag 2 over 0.5 s halves the velocity, where
        // multiplying by 1 - 2 * 0.5 would stop it dead.
        _velocity = (_velocity - Vector2.UnitY * effect.Gravity * seconds) / (1 + effect.Drag * seconds);
        _position += _velocity * seconds;
        _angle += _spin * seconds;
        // With a life of 2 s, a step of 0.5 s adds 0.25. The last step may go past 1.
        Age += seconds / _life;
    }

    public readonly UiQuad ToQuad(ParticleEffect effect, Matrix3x2 place, Color tint)
    {
        var natural = _sprite?.Size ?? Vector2.One;
        var longerSide = Math.Max(natural.X, natural.Y);
        // A 200 by 100 sprite at size 40 and scale 1 gives (20, 10), keeping its proportions.
        var half = natural / longerSide * _size * effect.SizeOverLife(Age) / 2;
        // Turns about its own centre first, then moves; the other way round it would circle the
        // emitter.
        var toScreen = Matrix3x2.CreateRotation(float.DegreesToRadians(_angle)) * Matrix3x2.CreateTranslation(_position) * place;
        return new UiQuad
        {
            Sprite = _sprite,
            Density = Screen.PixelsPerUnit * effect.Size.Max / longerSide,
            BottomLeft = Vector2.Transform(-half, toScreen),
            BottomRight = Vector2.Transform(half with { Y = -half.Y }, toScreen),
            TopRight = Vector2.Transform(half, toScreen),
            TopLeft = Vector2.Transform(half with { X = -half.X }, toScreen),
            BottomLeftUv = Vector2.UnitY,
            BottomRightUv = Vector2.One,
            TopRightUv = Vector2.UnitX,
            TopLeftUv = Vector2.Zero,
            Color = _color * effect.ColorOverLife(Age) * tint,
            Clip = Screen.Bounds,
            Effect = new UiEffect(Additive: effect.Additive),
        };
    }
}
