/// <summary>Plays a particle effect only while its own object is shown.</summary>
public class UIParicleManager(Particles? _particle) : Component
{
    protected override void OnEnable() => _particle?.Play();

    protected override void OnDisable() => _particle?.Stop();
}
