/// <summary>Returns a pooled effect to the pool once its particles are gone.</summary>
public sealed class ParticleDespawner : Component
{
    public Particles? ps;

    protected override void Update()
    {
        if (ps is { IsPlaying: false })
            GPoolManager.I.Despawn(this);
    }
}
