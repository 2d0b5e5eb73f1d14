namespace Marrowfen.Engine;

/// <summary>
/// Hands its node to the simulation, with the collider on the same node as its shape. Code and tweens may still move, turn and
/// scale the node at any time: the body follows.
/// </summary>
public sealed class RigidBody : Component
{
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    public float Mass { get; set => Change(ref field, value); } = 1;

    /// <summary>How fast it loses speed, per second.</summary>
    public float Drag { get; set => Change(ref field, value); }

    public float AngularDrag { get; set => Change(ref field, value); } = 0.05f;

    /// <summary>The torque with which it tips itself level, on either face. It keeps a flat thing from standing on edge.</summary>
    public float Levelling { get; set; }

    public bool UseGravity { get; set => Change(ref field, value); } = true;

    /// <summary>Moved only by code and tweens; it pushes and pulls other bodies and nothing pushes it.</summary>
    public bool IsKinematic { get; set => Change(ref field, value); }

    public Freeze Constraints { get; set => Change(ref field, value); }

    public Vector3 Velocity
    {
        get => Body?.Velocity ?? _velocity;
        set
        {
            _velocity = value;
            Body?.Velocity = value;
        }
    }

    /// <summary>In radians per second about the world's axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Body?.AngularVelocity ?? _angularVelocity;
        set
        {
            _angularVelocity = value;
            Body?.AngularVelocity = value;
        }
    }

    public bool IsSleeping => Body is not { IsAwake: true };

    internal Body? Body { get; private set; }

    /// <summary>Pushes for one <see cref="Time.FixedDelta"/>.</summary>
    public void AddForce(Vector3 force) => Velocity += force * Time.FixedDelta / Mass;

    protected override void OnEnable()
    {
        Body = PhysicsSystem.Current.BodyOf(Node);
        Body.Attach(this);
        (Body.Velocity, Body.AngularVelocity) = (_velocity, _angularVelocity);
    }

    protected override void OnDisable()
    {
        Body!.Attach((RigidBody?)null);
        Body = null;
        _velocity = _angularVelocity = Vector3.Zero;
    }

    private void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        Body?.ApplySettings();
    }
}
