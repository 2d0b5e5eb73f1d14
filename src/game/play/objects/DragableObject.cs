/// <summary>An object on the board: its physics, its highlight, and its flights to the holder, to the magnet and back.</summary>
public sealed class DragableObject : Component
{
    public const int Layer = 9;
    public const string Tag = "Dragable";
    public const int WeeklyIndex = -99;

    /// <summary>The yaw at which an object's picture stands upright on the screen.</summary>
    public const float UprightYaw = 90;

    private const float OUTLINE_WIDTH = 5;
    private const float QuickSeconds = 0.2f;
    private const float LowestY = -10;

    /// <summary>Enough to keep it from slipping edge first into a gap, where nobody could tell what it is.</summary>
    private const float Levelling = 50;

    public TypeObject Type;
    public bool isEventObj;
    public bool isDroping;

    private RigidBody rig = null!;
    private Collider boxCollider = null!;
    private int index;
    private bool isPrepareToDespawn;
    private Vector3 originScale;
    private Outline _Outline = null!;
    private Tween? _Tweener;

    public enum TypeObject
    {
        Normal,
        WC,
    }

    public RigidBody Rig => rig;
    public Collider BoxCollider => boxCollider;
    public Vector3 OriginScale => originScale;

    /// <summary>Its kind: three of one kind match, whatever they look like.</summary>
    public int Index => index;

    public bool IsWeekly => index == WeeklyIndex;

    private static float TileSize => RemoteConfigCachingManager.GetTileSizeWithCaching();

    private static bool HasCutout => Screen.SafeArea.Height != Screen.Height && NoInternetController.isIphone;

    /// <summary>An instance from the pool gets the component at its first use, and keeps it.</summary>
    public static DragableObject On(Node instance, bool isEventObj) =>
        instance.Get<DragableObject>() ?? instance.Add<DragableObject>().Set(toy => toy.OnFirstSpawn(isEventObj));

    public void OnFirstSpawn(bool isEventObj)
    {
        this.isEventObj = isEventObj;
        _Outline = Node.GetOrAdd<Outline>();
        originScale = (HasCutout ? new Vector3(1.43f) : new Vector3(1.4508f, 1.3299f, 1.4508f)) * TileSize / 100;
    }

    /// <summary>Makes it an object of a kind, and leaves it inactive.</summary>
    public void InitStep1(int index)
    {
        Node.Active = false;
        this.index = index;
        isPrepareToDespawn = false;
        (Node.LocalScale, Node.Layer, Node.Tag) = (originScale, Layer, Tag);

        rig = Node.GetOrAdd<RigidBody>();
        (rig.Constraints, rig.Velocity, rig.Drag, rig.AngularDrag, rig.UseGravity) = (Freeze.All, Vector3.Zero, 1, 1, true);
        rig.Levelling = Levelling;
        boxCollider = Type == TypeObject.WC ? Node.GetOrAdd<ConvexCollider>() : Node.GetOrAdd<BoxCollider>();
        (boxCollider.Enabled, boxCollider.IsTrigger) = (true, false);
    }

    /// <summary>Has what it looks like made ready while it is out of sight, so that the frame in which it comes need not.</summary>
    public void PrepareToShow() => Node.Get<MeshView>()?.Prepare();

    /// <summary>As <see cref="PrepareToShow()"/>, for the objects of a template that are yet to be taken from the pool.</summary>
    public static void PrepareToShow(Template template) => template.Prototype.Get<MeshView>()?.Prepare();

    /// <summary>Puts it on the board, or shoots it out of <paramref name="pileHead"/>. The caller has turned it.</summary>
    public void InitStep2(Vector3 pos, Vector3 rot, Node? pileHead, bool isTutorial)
    {
        (Node.Position, rig.Constraints) = (pos, Freeze.None);
        (_Outline.Width, _Outline.Enabled) = (0, false);
        Node.Active = true;
        if (pileHead == null)
            return;

        rig.Velocity = pileHead.Up * (-0.1f * TileSize) - Vector3.UnitZ * 5;
        Node.LocalScale = originScale * 0.1f;
        Node.ScaleTo(originScale, 0.3f).Then(SettleFaceUp);
    }

    public void OnSelected(bool isInstant)
    {
        Node.ScaleTo(originScale * 1.3f, QuickSeconds);
        TurnFaceUp(QuickSeconds);
        _Tweener?.Kill();
        (_Outline.Enabled, _Outline.Width) = (true, isInstant ? OUTLINE_WIDTH : 0);
        if (!isInstant)
            _Tweener = OutlineTo(OUTLINE_WIDTH).Delay(0.15f);
    }

    public void OnDeselected()
    {
        Node.ScaleTo(originScale, QuickSeconds);
        _Tweener?.Kill();
        _Tweener = OutlineTo(0).Then(() => _Outline.Enabled = false);
    }

    public void OnDropToTarget(Vector3 target)
    {
        if (isPrepareToDespawn)
            return;
        isDroping = true;
        LeavePhysics();
        Node.RotateTo(new Vector3(0, UprightYaw, 0), 0.3f);
        Node.ScaleTo(HasCutout ? new Vector3(0.94302f, 0.864435f, 0.94302f) : new Vector3(0.9295f), QuickSeconds);
        Node.MoveTo(target, QuickSeconds).Then(() => isDroping = false);
    }

    /// <summary>One frame of a held object's spin.</summary>
    public void _Update() => Node.EulerAngles += Vector3.UnitY;

    /// <summary>Throws it from the holder towards the middle of the board.</summary>
    public void OnContinue()
    {
        Node.ScaleTo(originScale, QuickSeconds);
        (rig.Constraints, rig.UseGravity) = (Freeze.None, true);
        rig.Velocity = new Vector3(-Node.Position.X, 7, -Node.Position.Z).Normalized() * 20;
        // It turns solid only once it has passed the wall between holder and pile.
        Tween.After(QuickSeconds, () =>
        {
            boxCollider.IsTrigger = false;
            SettleFaceUp();
        }).OwnedBy(Node);
    }

    /// <summary>Draws it to the arm of the magnet that is now its parent.</summary>
    public void OnUseForMagnet()
    {
        LeavePhysics();
        Node.MoveLocalTo((Rng.InsideUnitCircle * 0.25f).WithZ(), Rng.Range(0.3f, 0.7f)).Ease(Ease.InSine);
    }

    public void PrepareToDespawn() => isPrepareToDespawn = true;

    /// <summary>Returns it to the pool, with nothing left running that could move it in its next life.</summary>
    public void Despawn()
    {
        PrepareToDespawn();
        LeavePhysics();
        _Tweener?.Kill();
        _Outline.Enabled = boxCollider.Enabled = false;
        GPoolManager.I.Despawn(Node);
    }

    public bool IsOut()
    {
        var (place, board) = (Node.Position, GameManager.I);
        return Node.Active
            && (place.X > board.RightLimit() || place.X < board.LeftLimit()
                || place.Z > GameManager.TopLimit() || place.Z < GameManager.BotLimit() || place.Y < LowestY);
    }

    public void Relocate()
    {
        rig.Velocity = Vector3.Zero;
        Node.Position = GameManager.I.GetRandomPosInBound(100);
    }

    private void LeavePhysics()
    {
        Node.KillTweens();
        (rig.Constraints, rig.UseGravity, boxCollider.IsTrigger) = (Freeze.Rotation, false, true);
        rig.Velocity = rig.AngularVelocity = Vector3.Zero;
    }

    private void SettleFaceUp() => TurnFaceUp(0.8f).Delay(0.5f);

    private ValueTween TurnFaceUp(float seconds) => Node.RotateLocalTo(new Vector3(0, Node.LocalEulerAngles.Y, 0), seconds);

    private ValueTween OutlineTo(float width) =>
        Tween.Value(() => _Outline.Width, width, QuickSeconds, value => _Outline.Width = value).OwnedBy(_Outline);
}
