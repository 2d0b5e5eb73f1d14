namespace Marrowfen.Engine;

/// <summary>Behaviour on a node. The engine calls the methods that a subclass overrides; an exception in one is logged.</summary>
public abstract partial class Component : Element
{
    private bool _enabled = true;
    private bool _awake;

    /// <summary>A disabled component gets no updates, but its tasks and delayed calls go on.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (Node is not null)
                RefreshEnabled();
        }
    }

    /// <summary>Between <see cref="OnEnable"/> and <see cref="OnDisable"/>: enabled, on a node that is active in the scene.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    internal bool HasStarted { get; private set; }

    /// <summary>Whether the component is in the update lists, which drop it lazily.</summary>
    internal bool IsListed { get; set; }

    /// <summary>Destroys this component and leaves its node.</summary>
    public void RemoveFromNode()
    {
        End();
        Node.Forget(this);
    }

    public override string ToString() => $"{GetType().Name} on {Node}";

    /// <summary>Once, inside the call that first makes its node active in the scene.</summary>
    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before its first update.</summary>
    protected virtual void Start() { }

    /// <summary>Every <see cref="Time.FixedDelta"/> of game time, before the physics step.</summary>
    protected virtual void FixedUpdate() { }

    protected virtual void Update() { }

    /// <summary>After the frame's updates, tasks and tweens.</summary>
    protected virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that has woken.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The app went to the background, or came back.</summary>
    protected virtual void OnAppPause(bool paused) { }

    protected virtual void OnAppFocus(bool focused) { }

    protected virtual void OnAppQuit() { }

    /// <summary>For the engine's own components, whose subclasses should not have to call a base <see cref="OnEnable"/>.</summary>
    private protected virtual void OnPresenceChanged() { }

    internal void WakeIfDue()
    {
        if (_awake || IsDestroyed || !Node.ActiveInScene)
            return;
        _awake = true;
        Guard.Run(this, static self => self.Awake());
    }

    internal void RefreshEnabled()
    {
        var present = _awake && !IsDestroyed && Node.ActiveInScene;
        if (!present)
            StopAllTasks();
        if (IsActiveAndEnabled == (present && _enabled))
            return;

        IsActiveAndEnabled = !IsActiveAndEnabled;
        OnPresenceChanged();
        if (IsActiveAndEnabled)
        {
            Runtime.System<ComponentSystem>().Enlist(this);
            Guard.Run(this, static self => self.OnEnable());
        }
        else
        {
            Guard.Run(this, static self => self.OnDisable());
        }
    }

    internal void End()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        RefreshEnabled();
        if (_awake)
            Guard.Run(this, static self => self.OnDestroy());
    }

    internal void RunStart()
    {
        HasStarted = true;
        Guard.Run(this, static self => self.Start());
    }

    internal void RunFixedUpdate() => FixedUpdate();

    internal void RunUpdate() => Update();

    internal void RunLateUpdate() => LateUpdate();

    internal void NotifyPause(bool paused) => OnAppPause(paused);

    internal void NotifyFocus(bool focused) => OnAppFocus(focused);

    internal void NotifyQuit() => OnAppQuit();
}
