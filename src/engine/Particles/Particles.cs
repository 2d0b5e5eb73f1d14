using System.Runtime.InteropServices;

namespace Marrowfen.Engine;

/// <summary>
/// An emitter. On a UI rectangle it is drawn at its place in the UI; on any other node, over the 3D world where the camera sees
/// the node. Its particles move and scale with the node, run on game time, and vanish when it is disabled.
/// </summary>
public sealed class Particles(ParticleEffect effect) : WorldVisual
{
    private readonly List<Particle> _particles = [];
    private Random? _random;
    private bool _isEmitting;
    private float _seconds;
    private float _owed;

    /// <summary>It has stopped emitting and its last particle has died.</summary>
    public event Action? Stopped;

    public ParticleEffect Effect { get; } = effect;

    public bool PlayOnEnable { get; init; } = true;

    /// <summary>It is emitting, or some particles are still alive.</summary>
    public bool IsPlaying => _isEmitting || Count > 0;

    public int Count => _particles.Count;

    /// <summary>Starts the effect from its beginning. Particles that are alive stay.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled)
            return;
        (_isEmitting, _seconds, _owed) = (true, 0, 0);
        Emit(Effect.Burst);
    }

    /// <summary>Emits no more; the particles live out their lives.</summary>
    public void Stop() => _isEmitting = false;

    public void Clear() => _particles.Clear();

    internal override void Draw(Camera camera, WorldView view)
    {
        if (Node is RectNode || Count == 0)
            return;
        var place = Matrix3x2.CreateScale(Node.WorldScale.X) * Matrix3x2.CreateTranslation(camera.WorldToScreen(Node.Position).XY());
        AddQuads(view.Overlay, place, Color.White, Screen.Bounds);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop();
        Clear();
    }

    protected override void Update()
    {
        if (!IsPlaying)
            return;
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
            particle.Advance(Effect, Time.Delta);
        _particles.RemoveAll(static particle => particle.Age >= 1);
        if (_isEmitting)
            KeepEmitting(Time.Delta);
        if (!IsPlaying)
            Stopped?.Invoke();
    }

    private void KeepEmitting(float seconds)
    {
        _owed += Effect.Rate * seconds;
        Emit((int)_owed);
        _owed %= 1;
        _seconds += seconds;
        if (!Effect.Loop)
        {
            _isEmitting = Effect.Rate > 0 && _seconds < Effect.Duration;
        }
        else if (_seconds >= Effect.Duration)
        {
            _seconds -= Effect.Duration;
            Emit(Effect.Burst);
        }
    }

    private void Emit(int count)
    {
        _random ??= Rng.Fork();
        for (var i = 0; i < count; i++)
            _particles.Add(new Particle(Effect, _random));
    }

    private void AddQuads(List<UiQuad> quads, Matrix3x2 place, Color tint, Rect clip)
    {
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(_particles))
            quads.Add(particle.ToQuad(Effect, place, tint, clip));
    }
}
