using System.Globalization;

namespace Marrowfen.Engine;

/// <summary>
/// One running game: it owns all of the engine's state and steps it. A host creates it, calls <see cref="Step"/> sixty times a
/// second and disposes it to quit. Game code never sees it and uses the static facades instead.
/// </summary>
public sealed class Runtime : IDisposable
{
    public const float FrameSeconds = 1f / 60;

    private static Runtime? _current;
    private static int _slotCount;

    private readonly DrawList _drawList = new();
    private EngineSystem?[] _slots = [];
    private EngineSystem[] _systems = [];
    private bool _isCovered;

    public Runtime(RuntimeOptions options)
    {
        // Stored numbers and dates must read the same whatever the player's regional settings are.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Options = options;
        Log.Level = LogLevel.Info;
        _current = this;
    }

    public static Runtime Current => _current ?? throw new InvalidOperationException("No runtime is running.");

    public static bool IsRunning => _current is not null;

    public RuntimeOptions Options { get; }
    public bool IsPaused { get; private set; }

    /// <summary>The running game's one instance of a system, created when first asked for.</summary>
    public static T System<T>() where T : EngineSystem, new()
    {
        var runtime = Current;
        var slots = runtime._slots;
        return Slot<T>.Index < slots.Length && slots[Slot<T>.Index] is T system ? system : runtime.Create<T>();
    }

    /// <summary>Runs one frame of <paramref name="seconds"/> of real time.</summary>
    public void Step(float seconds = FrameSeconds)
    {
        var time = System<TimeSystem>();
        var components = System<ComponentSystem>();
        time.Advance(seconds);

        StepSystems(Phase.Input);
        components.StartNew();
        while (time.TakeFixedStep())
        {
            components.FixedUpdate();
            foreach (var system in _systems)
                system.FixedStep();
        }

        components.Update();
        StepSystems(Phase.Tasks);
        StepSystems(Phase.Animation);
        components.StartNew();
        components.LateUpdate();
        StepSystems(Phase.Layout);
        System<TaskSystem>().EndFrame();
    }

    /// <summary>Counts real time in which no frame ran: a stay in the background, or frames the host had to drop.</summary>
    public void PassTime(double seconds) => System<TimeSystem>().RealTime += seconds;

    /// <summary>What the last frame looks like. The list is reused by the next call.</summary>
    public DrawList Draw()
    {
        foreach (var system in _systems)
            system.Draw(_drawList);
        return _drawList;
    }

    /// <summary>The app goes to the background or comes back. Components hear it first, so that what they save is written.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        if (!_isCovered)
            TellComponents(paused);
        foreach (var system in _systems)
            system.OnPause(paused);
    }

    /// <summary>
    /// A screen that is not the game's, such as an ad, covers it or goes away. To components that is a stay in the background, and
    /// the same one if the window is minimised meanwhile; but frames go on, so that the other screen can be drawn.
    /// </summary>
    public void SetCovered(bool covered)
    {
        if (_isCovered == covered)
            return;
        _isCovered = covered;
        if (!IsPaused)
            TellComponents(covered);
    }

    /// <summary>Quits: the pause handlers run, then the quit handlers, then every system ends.</summary>
    public void Dispose()
    {
        if (_current != this)
            return;
        SetPaused(true);
        System<SceneSystem>().Quit();
        foreach (var system in _systems)
            Guard.Run(system.Dispose);
        _current = null;
    }

    private static void TellComponents(bool paused)
    {
        System<SceneSystem>().Broadcast(component => component.NotifyFocus(!paused));
        System<SceneSystem>().Broadcast(component => component.NotifyPause(paused));
    }

    private void StepSystems(Phase phase)
    {
        foreach (var system in _systems)
        {
            if (system.Phase == phase)
                system.Step();
        }
    }

    private T Create<T>() where T : EngineSystem, new()
    {
        // Other threads reach the dispatcher, so the tables are replaced under a lock rather than changed in place.
        lock (_drawList)
        {
            if (Slot<T>.Index < _slots.Length && _slots[Slot<T>.Index] is T existing)
                return existing;

            var system = new T();
            var slots = new EngineSystem?[_slotCount];
            _slots.CopyTo(slots, 0);
            slots[Slot<T>.Index] = system;
            _slots = slots;
            _systems = [.. _systems, system];
            return system;
        }
    }

    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref _slotCount) - 1;
    }
}
