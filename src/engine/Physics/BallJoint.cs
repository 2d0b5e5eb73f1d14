using Jitter2.Dynamics.Constraints;

namespace Marrowfen.Engine;

/// <summary>Holds a point of its node's rigid body to a point of another, leaving both free to turn: a link of a chain.</summary>
public sealed class BallJoint : Component
{
    private BallSocket? _socket;

    public required RigidBody ConnectedTo { get; init; }

    /// <summary>The point, in its own node's space.</summary>
    public Vector3 Anchor { get; init; }

    /// <summary>The point, in the other body's space.</summary>
    public Vector3 ConnectedAnchor { get; init; }

    /// <summary>Makes the joint real once both bodies are in the world, and again after either has been away.</summary>
    internal void Connect()
    {
        if (_socket is { IsValid: true } || Node.Get<RigidBody>()?.Body is not { } own || ConnectedTo.Body is not { } other)
            return;
        _socket = PhysicsSystem.Current.World.CreateConstraint<BallSocket>(own.Simulated, other.Simulated);
        _socket.Initialize(Node.ToWorld(Anchor));
        _socket.Anchor2 = ConnectedTo.Node.ToWorld(ConnectedAnchor);
    }

    protected override void OnEnable() => PhysicsSystem.Current.Joints.Add(this);

    protected override void OnDisable()
    {
        PhysicsSystem.Current.Joints.Remove(this);
        if (_socket is { IsValid: true })
            PhysicsSystem.Current.World.Remove(_socket);
        _socket = null;
    }
}
