using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Marrowfen.Engine;

/// <summary>A box along its node's axes.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set => Reshape(ref field, value); } = Vector3.One;

    public Vector3 Center { get; set => Reshape(ref field, value); }

    /// <summary>
    /// Collides as a pillow lying in the box, while queries still find the whole box. Flat boxes stack up into towers that take
    /// long to fall; pillows slide off each other into a low heap.
    /// </summary>
    public bool IsRounded { get; set => Reshape(ref field, value); }

    private protected override RigidBodyShape CreateShape(Vector3 scale) => Centred(new BoxShape(Size * scale), scale);

    private protected override RigidBodyShape? CreateContactShape(Vector3 scale) =>
        IsRounded ? Centred(new PillowShape(Size * scale), scale) : null;

    private protected override void Fit(RigidBodyShape shape, Vector3 scale)
    {
        switch (shape)
        {
            case TransformedShape centred:
                Fit(centred.OriginalShape, scale);
                centred.Translation = Center * scale;
                break;
            case BoxShape box:
                box.Size = Size * scale;
                break;
            case PillowShape pillow:
                pillow.Size = Size * scale;
                break;
        }
    }

    private RigidBodyShape Centred(RigidBodyShape shape, Vector3 scale) =>
        Center == Vector3.Zero ? shape : new TransformedShape(shape, (JVector)(Center * scale));
}
