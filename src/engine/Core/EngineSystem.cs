namespace Marrowfen.Engine;

/// <summary>A part of the engine and its state for one run. See <see cref="Runtime.System{T}"/>.</summary>
public abstract class EngineSystem
{
    /// <summary>When in the frame <see cref="Step"/> is called.</summary>
    protected internal virtual Phase Phase => Phase.Animation;

    protected internal virtual void Step() { }

    /// <summary>Called every <see cref="Time.FixedDelta"/> of game time, after the components' fixed updates.</summary>
    protected internal virtual void FixedStep() { }

    /// <summary>Brings this system's part of the list up to date. Never called without a window.</summary>
    protected internal virtual void Draw(DrawList list) { }

    protected internal virtual void OnPause(bool paused) { }

    /// <summary>The game quits; every object has already been destroyed.</summary>
    protected internal virtual void Dispose() { }
}

/// <summary>The parts of a frame, in order. Components update after <see cref="Input"/> and late-update after <see cref="Animation"/>.</summary>
public enum Phase
{
    Input,
    Tasks,
    Animation,
    Layout,
}
