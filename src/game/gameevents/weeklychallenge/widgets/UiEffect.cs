using PVKGameEvent.ObjectPool;

namespace PVKGameEvent.WeeklyChallenge;

/// <summary>A burst of particles that plays when it is taken from the pool, and goes back by itself once they are gone.</summary>
public sealed class UiEffect : Component
{
    public Particles particle = null!;

    private bool _deSpawn;

    public void OnParticleSystemStopped()
    {
        if (_deSpawn)
            return;
        _deSpawn = true;

        // Not at once: its parent may be in the middle of switching its children off.
        AfterRealTime(0, () => GameEventObjectPool.Instance.Despawn(this));
    }

    /// <summary>The emitter, switched on just after this, plays afresh.</summary>
    protected override void OnEnable() => _deSpawn = false;

    protected override void OnDisable() => OnParticleSystemStopped();
}

/// <summary>Tells a burst that the particles on this object have died.</summary>
public sealed class UiEffectCallback(UiEffect uiEffect) : Component
{
    protected override void Awake() => Node.Require<Particles>().Stopped += uiEffect.OnParticleSystemStopped;
}
