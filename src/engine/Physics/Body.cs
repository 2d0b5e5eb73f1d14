using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using SimulatedBody = Jitter2.Dynamics.RigidBody;

namespace Marrowfen.Engine;

/// <summary>Keeps a node that has a rigid body, a collider or both in step with its counterpart in the simulation.</summary>
internal sealed class Body
{
    /// <summary>Smaller moves are not passed on to the node, so a pile that only trembles lies still and need not be redrawn.</summary>
    private const float LeastMove = 0.003f;

    /// <summary>
    /// Contacts are searched for anew only when one of the two bodies has moved or turned this far since its last search: a body
    /// creeping slower than this each step is about to sleep, and its contacts, kept from step to step, still follow it.
    /// </summary>
    private const float LeastSearchedMove = 0.005f;

    private const float RestingSpeed = 0.3f;
    private const float RestingTurn = 0.5f;
    private static readonly TimeSpan TimeToSleep = TimeSpan.FromSeconds(0.4);

    /// <summary>Reused by every search of the bounding boxes, all of which run on the game's thread.</summary>
    private static readonly List<IDynamicTreeProxy> Reached = [];

    private RigidBody? _rigidBody;
    private RigidBodyShape? _shape;
    private bool _shapeChanged = true;
    private int _seenRefits;
    private bool _isChangedByHand;
    private Vector3 _searchedPosition = new(float.NaN);
    private Quaternion _searchedRotation;
    private int _seenVersion = -1;
    private Vector3 _seenPosition;
    private Quaternion _seenRotation;

    public Body(Node node, SimulatedBody simulated)
    {
        (Node, Simulated) = (node, simulated);
        simulated.Tag = this;
        simulated.MotionType = MotionType.Static;
        simulated.DeactivationThreshold = (RestingTurn, RestingSpeed);
        simulated.DeactivationTime = TimeToSleep;
    }

    public Node Node { get; }
    public SimulatedBody Simulated { get; }
    public Collider? Collider { get; private set; }
    public bool IsAwake => IsDynamic && Simulated.IsActive;

    /// <summary>Whether its contacts are to be searched for in the coming step.</summary>
    public bool IsSearched { get; private set; }

    public Vector3 Velocity
    {
        get => Simulated.Velocity;
        set => Simulated.Velocity = IsDynamic ? value : Vector3.Zero;
    }

    public Vector3 AngularVelocity
    {
        get => Simulated.AngularVelocity;
        set => Simulated.AngularVelocity = IsDynamic ? value : Vector3.Zero;
    }

    private bool IsDynamic => Simulated.MotionType == MotionType.Dynamic;

    public void Attach(RigidBody? rigidBody)
    {
        _rigidBody = rigidBody;
        ApplySettings();
        LeaveIfEmpty();
    }

    public void Attach(Collider? collider)
    {
        Collider = collider;
        MarkShapeChanged();
        LeaveIfEmpty();
    }

    public void MarkShapeChanged() => _shapeChanged = true;

    public void ApplySettings()
    {
        if (_rigidBody is not { } settings)
        {
            Simulated.MotionType = MotionType.Static;
            return;
        }
        var isMovable = !settings.IsKinematic && settings.Constraints != Freeze.All;
        Simulated.MotionType = isMovable ? MotionType.Dynamic : MotionType.Kinematic;
        Simulated.AllowedMotion = settings.Constraints == Freeze.Rotation ? MotionAxes.Linear : MotionAxes.All;
        Simulated.AffectedByGravity = settings.UseGravity;
        Simulated.Damping = (LossPerStep(settings.Drag), LossPerStep(settings.AngularDrag));
        if (!isMovable)
            Velocity = AngularVelocity = Vector3.Zero;
        MarkShapeChanged();
        Simulated.SetActivationState(true);

        static float LossPerStep(float drag) => 1 - 1 / (1 + drag * PhysicsSystem.StepSeconds);
    }

    /// <summary>Passes on what code has done to the node since the last step.</summary>
    public void ReadNode()
    {
        if (_seenVersion == Node.TransformVersion && !_shapeChanged)
            return;
        // Setting a body's place drops its contacts, and a new shape has none yet.
        _searchedPosition = new Vector3(float.NaN);
        if (Node.Position != _seenPosition)
            Simulated.Position = Node.Position;
        if (Node.Rotation != _seenRotation)
            TurnByHand(Node.Rotation);
        var shape = Collider is { IsTrigger: false } ? Collider.ContactShape : null;
        if (shape != _shape)
            Replace(shape);
        else if (shape is not null && Collider!.Refits != _seenRefits)
            Refit();
        else if (_shapeChanged)
            SpreadMass();
        (_shapeChanged, _seenRefits) = (false, Collider?.Refits ?? 0);
        RememberNode();
        if (Simulated.MotionType == MotionType.Static)
            WakeWhatItReaches();
    }

    /// <summary>Before each step: whether it has moved far enough since its contacts were last searched for.</summary>
    public void NoteMove()
    {
        // The pairs of a body that sleeps are searched only from its neighbours' side, if at all; once it wakes, it searches its own.
        if (!Simulated.IsActive && Simulated.MotionType != MotionType.Static)
        {
            (IsSearched, _searchedPosition) = (false, new Vector3(float.NaN));
            return;
        }
        var (position, rotation) = ((Vector3)Simulated.Position, (Quaternion)Simulated.Orientation);
        // A small turn moves the far end of a long body the furthest.
        var reach = _shape is { WorldBoundingBox: var bounds } ? ((Vector3)(bounds.Max - bounds.Min)).Length() / 2 : 0;
        IsSearched = !(Vector3.Distance(position, _searchedPosition) < LeastSearchedMove
            && 2 * (rotation - _searchedRotation).Length() * reach < LeastSearchedMove);
        if (IsSearched)
            (_searchedPosition, _searchedRotation) = (position, rotation);
    }

    /// <summary>
    /// After each step: a body changed by code in the last instant before its group falls asleep would sleep on as it was before,
    /// since the group sleeps before the step moves anything.
    /// </summary>
    public void WakeIfChangedAsItSlept()
    {
        if (!_isChangedByHand)
            return;
        _isChangedByHand = false;
        if (IsDynamic && !Simulated.IsActive)
            Simulated.SetActivationState(true);
    }

    public void Level()
    {
        const float Damping = 0.06f;
        if (!IsAwake || _rigidBody is not { Levelling: > 0 and var strength })
            return;
        var up = Vector3.Transform(Vector3.UnitY, (Quaternion)Simulated.Orientation);
        var tip = Vector3.Cross(up.Y < 0 ? -up : up, Vector3.UnitY);
        Simulated.Torque = (tip - AngularVelocity with { Y = 0 } * Damping) * strength;
    }

    public void WriteNode()
    {
        if (!IsAwake)
            return;
        var (position, rotation) = ((Vector3)Simulated.Position, (Quaternion)Simulated.Orientation);
        if (Vector3.Distance(position, _seenPosition) < LeastMove && (rotation - _seenRotation).Length() < LeastMove)
            return;
        (Node.Position, Node.Rotation) = (position, rotation);
        RememberNode();
    }

    private void RememberNode() => (_seenVersion, _seenPosition, _seenRotation) = (Node.TransformVersion, Node.Position, Node.Rotation);

    /// <summary>
    /// Spin gathered while a tween holds a body against its neighbours would otherwise be let loose when the tween ends. An awake
    /// body is turned in place and keeps its contacts, which a tween that turns it a little every frame would otherwise make it lose
    /// every frame; the step works out its inertia anew.
    /// </summary>
    private void TurnByHand(Quaternion rotation)
    {
        if (IsAwake)
        {
            Simulated.Data.Orientation = Quaternion.Normalize(rotation);
            RefitBounds();
            _isChangedByHand = true;
        }
        else
        {
            Simulated.Orientation = Quaternion.Normalize(rotation);
        }
        if (IsDynamic && _seenVersion >= 0)
            Simulated.AngularVelocity = Vector3.Zero;
    }

    private void Replace(RigidBodyShape? shape)
    {
        WakeWhatRestsOnIt();
        Simulated.ClearShapes(MassInertiaUpdateMode.Preserve);
        _shape = shape;
        if (shape is not null)
        {
            Simulated.AddShape(shape, MassInertiaUpdateMode.Preserve);
            Simulated.Friction = Collider!.Friction;
        }
        SpreadMass();
        Simulated.SetActivationState(true);
    }

    /// <summary>
    /// The shape has grown or shrunk in place: its contacts were found at its old size, and what rests on it may have to fall.
    /// </summary>
    private void Refit()
    {
        WakeWhatRestsOnIt();
        Simulated.ClearContactCache();
        RefitBounds();
        SpreadMass();
        Simulated.SetActivationState(true);
        _isChangedByHand = true;
    }

    /// <summary>
    /// Its entry among the bounding boxes has room to spare. Only a box that leaves that room needs a new place, and a search of the
    /// tree for its new neighbours: within it, every body it can touch is already paired with it. The step moves an awake body's
    /// entry on with the others, and renews a sleeper's when it wakes.
    /// </summary>
    private void RefitBounds()
    {
        if (_shape is null)
            return;
        _shape.UpdateWorldBoundingBox();
        var (tree, bounds) = (Simulated.World.DynamicTree, _shape.WorldBoundingBox);
        if (!tree.Nodes[((IDynamicTreeProxy)_shape).NodePtr].ExpandedBox.Contains(in bounds))
            tree.Update(_shape);
    }

    /// <summary>Every body turns like a solid box of its shape's extent; one without a shape, like a unit cube.</summary>
    private void SpreadMass()
    {
        if (_rigidBody is not { Mass: var mass })
            return;
        var extent = Vector3.One;
        if (_shape is not null)
        {
            _shape.CalculateBoundingBox(JQuaternion.Identity, JVector.Zero, out var box);
            extent = box.Max - box.Min;
        }
        var squares = extent * extent * mass / 12;
        var inertia = new JSymmetricMatrix { M11 = squares.Y + squares.Z, M22 = squares.X + squares.Z, M33 = squares.X + squares.Y };
        Simulated.SetMassInertia(inertia, mass);
    }

    /// <summary>
    /// A fixed body moved or grown by code may now reach into bodies asleep beside it. The simulation never tests a pair of bodies
    /// that are both at rest, so nothing else would wake them, and they would stay inside it.
    /// </summary>
    private void WakeWhatItReaches()
    {
        if (_shape is null)
            return;
        var bounds = _shape.WorldBoundingBox;
        Simulated.World.DynamicTree.Query(Reached, in bounds);
        foreach (var proxy in Reached)
        {
            if (proxy is RigidBodyShape { RigidBody: { MotionType: MotionType.Dynamic, IsActive: false } sleeper })
                sleeper.SetActivationState(true);
        }
        Reached.Clear();
    }

    /// <summary>Bodies joined or touching; a fixed body's are known only by its contacts.</summary>
    private void WakeWhatRestsOnIt()
    {
        foreach (var neighbour in Simulated.Connections)
            neighbour.SetActivationState(true);
        foreach (var contact in Simulated.Contacts)
            (contact.Body1 == Simulated ? contact.Body2 : contact.Body1).SetActivationState(true);
    }

    private void LeaveIfEmpty()
    {
        if (_rigidBody is not null || Collider is not null)
            return;
        WakeWhatRestsOnIt();
        Simulated.ClearShapes(MassInertiaUpdateMode.Preserve);
        PhysicsSystem.Current.Remove(this);
    }
}
