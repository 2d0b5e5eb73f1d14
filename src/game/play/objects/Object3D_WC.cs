/// <summary>A weekly collectible's flight to the weekly icon.</summary>
public class Object3D_WC : Component
{
    public Vector3 InitRotationAnim = new(0, 360, 0);
    public Particles? ParticleSystem;

    /// <summary>A copy makes the flight, so that the tapped object can leave the level at once.</summary>
    /// <param name="action">Called when the copy has taken the tapped object's place.</param>
    /// <param name="eventAction">Called when the copy arrives.</param>
    public virtual void PlayAnimation(DragableObject tapped, float animTime, Vector3 destination, Action action, Action? eventAction)
    {
        var copy = GPoolManager.I.Spawn(Node.Origin)!;
        (copy.LocalScale, copy.Position, copy.Rotation) = (tapped.Node.LocalScale, tapped.Node.Position, tapped.Node.Rotation);
        action();

        copy.Get<Object3D_WC>()?.ParticleSystem?.Stop();
        copy.Get<Collider>()?.Enabled = false;
        copy.Get<RigidBody>()?.Constraints = Freeze.All;
        Tween.Sequence()
            .Append(copy.MoveYTo(copy.Position.Y + 2, animTime))
            .Join(copy.RotateTo(InitRotationAnim, animTime))
            .Append(copy.ScaleTo(copy.LocalScale * 0.3f, animTime))
            .Join(copy.MoveTo(destination, animTime))
            .OwnedBy(copy)
            .Then(() =>
            {
                GPoolManager.I.Despawn(copy);
                eventAction?.Invoke();
            });
    }
}
