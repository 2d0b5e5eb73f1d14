using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Marrowfen.Engine;

/// <summary>A box along its node's axes.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set => Reshape(ref field, value); } = Vector3.One;

    public Vector3 Center { get; set => Reshape(ref field, value); }

    private protected override RigidBodyShape CreateShape(Vector3 scale)
    {
        var box = new BoxShape(Size * scale);
        return Center == Vector3.Zero ? box : new TransformedShape(box, (JVector)(Center * scale));
    }
}
