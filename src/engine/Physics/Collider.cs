using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Marrowfen.Engine;

/// <summary>The solid shape of its node, scaled with it; one to a node. Without a <see cref="RigidBody"/> it is a fixed obstacle.</summary>
public abstract class Collider : Component
{
    /// <summary>A shape cannot be scaled to nothing.</summary>
    private static readonly Vector3 LeastScale = new(0.01f);

    private (RigidBodyShape Query, RigidBodyShape Contact)? _shapes;
    private Vector3 _shapeScale;
    private Body? _body;

    private protected Collider() { }

    /// <summary>A trigger stops nothing and is stopped by nothing; only queries find it.</summary>
    public bool IsTrigger
    {
        get;
        set
        {
            field = value;
            _body?.MarkShapeChanged();
        }
    }

    /// <summary>Where two colliders touch, the higher friction counts.</summary>
    public float Friction { get; set => Reshape(ref field, value); } = 0.5f;

    /// <summary>
    /// What other bodies touch, at the node's present scale. A new object when a setting has changed; a change of scale refits the
    /// same one, as a tween that grows a body would otherwise take it out of the simulation and put it back every frame.
    /// </summary>
    internal RigidBodyShape ContactShape => Shapes.Contact;

    /// <summary>Counts the refits, so that a body can tell that its shape has another size.</summary>
    internal int Refits { get; private set; }

    private (RigidBodyShape Query, RigidBodyShape Contact) Shapes
    {
        get
        {
            var scale = Vector3.Max(Vector3.Abs(Node.WorldScale), LeastScale);
            if (_shapes is not { } shapes)
            {
                var shape = CreateShape(scale);
                (_shapes, _shapeScale) = ((shape, CreateContactShape(scale) ?? shape), scale);
            }
            else if (scale != _shapeScale)
            {
                Fit(shapes.Query, scale);
                if (shapes.Contact != shapes.Query)
                    Fit(shapes.Contact, scale);
                (_shapeScale, Refits) = (scale, Refits + 1);
            }
            return _shapes.Value;
        }
    }

    /// <summary>A shape of its own, as other bodies touch this one now, for a simulation that has no nodes.</summary>
    internal RigidBodyShape NewContactShape()
    {
        var scale = Vector3.Max(Vector3.Abs(Node.WorldScale), LeastScale);
        return CreateContactShape(scale) ?? CreateShape(scale);
    }

    internal float? DistanceAlong(Ray ray)
    {
        var toLocal = Quaternion.Conjugate(Node.Rotation);
        var (origin, direction) = (Vector3.Transform(ray.Origin - Node.Position, toLocal), Vector3.Transform(ray.Direction, toLocal));
        return Shapes.Query.LocalRayCast(origin, direction, out _, out var distance) ? distance : null;
    }

    internal float DistanceTo(Vector3 point)
    {
        var local = Vector3.Transform(point - Node.Position, Quaternion.Conjugate(Node.Rotation));
        var (shape, probe) = (Shapes.Query, SupportPrimitives.CreatePoint());
        return NarrowPhase.Distance(shape, probe, JQuaternion.Identity, local, out _, out _, out _, out var distance) ? distance : 0;
    }

    protected override void OnEnable()
    {
        PhysicsSystem.Current.Colliders.Add(this);
        _body = PhysicsSystem.Current.BodyOf(Node);
        _body.Attach(this);
    }

    protected override void OnDisable()
    {
        PhysicsSystem.Current.Colliders.Remove(this);
        if (_body!.Collider == this)
            _body.Attach((Collider?)null);
        _body = null;
    }

    private protected abstract RigidBodyShape CreateShape(Vector3 scale);

    /// <summary>None when bodies touch the same shape that queries find.</summary>
    private protected virtual RigidBodyShape? CreateContactShape(Vector3 scale) => null;

    /// <summary>Gives a shape made here the size it would have been made with at another scale.</summary>
    private protected abstract void Fit(RigidBodyShape shape, Vector3 scale);

    private protected void Reshape<T>(ref T setting, T value)
    {
        setting = value;
        _shapes = null;
        _body?.MarkShapeChanged();
    }
}
