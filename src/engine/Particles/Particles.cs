using System.Runtime.InteropServices;

namespace Marrowfen.Engine;

/// <summary>
/// An emitter. On a UI rectangle it is drawn at its place in the UI; on any other node, over the 3D world where the camera sees
/// the node. Its particles move and scale with the node, run on game time, and vanish when it is disabled.
/// </summary>
public sealed class Particles(ParticleEffect effect) : Graphic, IWorldVisual
{
    private readonly List<Particle> _particles = [];
    private Random? _random;
    private bool _isEmitting;
    private float _seconds;
    private float _owed;

    /// <summary>It has stopped emitting and its last particle has died.</summary>
    public event Action? Stopped;

    public bool PlayOnEnable { get; init; } = true;

    /// <summary>It is emitting, or some particles are still alive.</summary>
    public bool IsPlaying => _isEmitting || Count > 0;

    public int Count => _particles.Count;

    int IWorldVisual.Order => int.MaxValue;

    /// <summary>Starts the effect from its beginning. Particles that are alive stay.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled)
            return;
        (_isEmitting, _seconds, _owed) = (true, 0, 0);
        Emit(effect.Burst);
        Repaint();
    }

    /// <summary>Emits no more; the particles live out their lives.</summary>
    public void Stop() => _isEmitting = false;

    public void Clear()
    {
        _particles.Clear();
        Repaint();
    }

    void IWorldVisual.Draw(Camera camera, WorldView view)
    {
        if (Count == 0)
            return;
        var place = Matrix3x2.CreateScale(Node.WorldScale.X) * Matrix3x2.CreateTranslation(camera.WorldToScreen(Node.Position).XY());
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(_particles))
            view.Overlay.Add(particle.ToQuad(effect, place, Color));
    }

    protected internal override void Paint(UiPainter painter)
    {
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(_particles))
            painter.Add(particle.ToQuad(effect, Matrix3x2.Identity, Color));
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        Stop();
        Clear();
    }

    protected override void Update()
    {
        if (!IsPlaying)
            return;
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
            particle.Advance(effect, Time.Delta);
        _particles.RemoveAll(static particle => particle.Age >= 1);
        if (_isEmitting)
            KeepEmitting(Time.Delta);
        Repaint();
        if (!IsPlaying)
            Stopped?.Invoke();
    }

    private protected override void OnPresenceChanged()
    {
        if (Node is RectNode)
            base.OnPresenceChanged();
        else
            WorldSystem.Current.SetListed(this, IsActiveAndEnabled);
    }

    private void KeepEmitting(float seconds)
    {
        _owed += effect.Rate * seconds;
        Emit((int)_owed);
        _owed %= 1;
        _seconds += seconds;
        if (!effect.Loop)
        {
            _isEmitting = effect.Rate > 0 && _seconds < effect.Duration;
        }
        else if (_seconds >= effect.Duration)
        {
            _seconds -= effect.Duration;
            Emit(effect.Burst);
        }
    }

    private void Emit(int count)
    {
        _random ??= Rng.Fork();
        for (var i = 0; i < count; i++)
            _particles.Add(new Particle(effect, _random));
    }

    private void Repaint()
    {
        if (Node is RectNode)
            RequestRedraw();
    }
}
