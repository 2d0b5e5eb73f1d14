namespace Marrowfen.Engine;

public partial class Node
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _worldMatrix;
    private bool _worldIsStale = true;
    private int _transformVersion;

    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set => SetTransformValue(ref _localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => SetTransformValue(ref _localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => SetTransformValue(ref _localScale, value);
    }

    /// <summary>In the world; for a UI object, on the screen.</summary>
    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? _localRotation : Parent.Rotation * _localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    /// <summary>The product of the scales down the hierarchy, axis by axis.</summary>
    public Vector3 WorldScale
    {
        get => _localScale * (Parent?.WorldScale ?? Vector3.One);
        set
        {
            var above = Parent?.WorldScale ?? Vector3.One;
            if (above.X * above.Y * above.Z != 0)
                LocalScale = value / above;
        }
    }

    /// <summary>In degrees; see <see cref="Maths.FromEuler"/>.</summary>
    public Vector3 EulerAngles
    {
        get => Maths.ToEuler(Rotation);
        set => Rotation = Maths.FromEuler(value);
    }

    public Vector3 LocalEulerAngles
    {
        get => Maths.ToEuler(_localRotation);
        set => LocalRotation = Maths.FromEuler(value);
    }

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>From the node's own space to the world.</summary>
    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            if (_worldIsStale)
                RefreshWorldMatrix();
            return ref _worldMatrix;
        }
    }

    /// <summary>Changes whenever the node or an ancestor has been moved, turned or scaled.</summary>
    public int TransformVersion
    {
        get
        {
            if (_worldIsStale)
                RefreshWorldMatrix();
            return _transformVersion;
        }
    }

    /// <summary>Turns the node about its own axes.</summary>
    public void Rotate(Vector3 angles) => LocalRotation = Quaternion.Normalize(_localRotation * Maths.FromEuler(angles));

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    /// <summary>A world point in the node's own space; its origin while the node is scaled to nothing.</summary>
    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;

    private protected virtual void InvalidateTransform()
    {
        if (_worldIsStale)
            return;
        _worldIsStale = true;
        foreach (var child in _children)
            child.InvalidateTransform();
    }

    private void SetTransformValue<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value))
            return;
        field = value;
        InvalidateTransform();
    }

    private void RefreshWorldMatrix()
    {
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation);
        local.Translation = LocalPosition;
        _worldMatrix = Parent is null ? local : local * Parent.WorldMatrix;
        _worldIsStale = false;
        _transformVersion++;
    }
}
