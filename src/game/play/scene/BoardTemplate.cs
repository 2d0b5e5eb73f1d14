/// <summary>The board's objects in the world: camera, floor, walls, holder, pile, magnet and match effect.</summary>
public static class BoardTemplate
{
    /// <summary>The objects are small things seen from close by; at the earth's pull they would float down.</summary>
    private static readonly Vector3 Gravity = new(0, -26, 0);

    /// <summary>
    /// The chain's anchor hangs here, 11 world units above the floor and below the eye at 16.5.
    /// </summary>
    private static readonly Vector3 PileRest = new(0, 11, 4);

    /// <summary>The last link hangs askew and aims up the board, against the downward push that every object is given.</summary>
    private static readonly Vector3 HeadHook = new(0, 0.5f, 0.3f);

    private const int PileLinks = 6;
    /// <summary>
    /// At this height a thing looks 1 / (1 − 6 / 16.5) ≈ 1.57 times as large as on the floor, so
    /// the 2.8-wide magnet covers about 4.4 floor units.
    /// </summary>
    private const float MagnetHeight = 6;

    /// <summary>
    /// The manager is made first, because the helpers subscribe to its LayoutChanged and fill its
    /// fields. Whatever depends on the screen's shape is placed only in those handlers, so a layout
    /// has to be announced after they have subscribed.
    /// </summary>
    public static GameManager Build()
    {
        Physics.Gravity = Gravity;
        var board = Node.Of<GameManager>();
        board.TutorialObjects = [.. Assets.LoadAll<Template>("Tutorial")];
        return board.With(
            board.CameraMain = TopDownCamera(),
            Floor(board),
            BoardWalls.Build(board),
            Holder(board),
            board.PileParent = Pile(board),
            board.Magnet = Magnet(board),
            board.ParticleSystem = MatchEffect.Build(),
            board.HintWorld = Marker(board, layout => layout.BoosterUnderTray(-1)),
            board.FreezeWorld = Marker(board, layout => layout.BoosterUnderTray(1)),
            board.HintWorldIpad = Marker(board, layout => layout.BoosterBesideTray(-1)),
            board.FreezeWorldIpad = Marker(board, layout => layout.BoosterBesideTray(1)),
            board.AdBreakCountdownWorld = Marker(board, layout => layout.Tray.Max + new Vector2(0, 90)),
            board.AdBreakCountdownWorldIpad = Marker(board, layout => layout.Tray.Max + new Vector2(0, 110)));
    }

    /// <summary>A point of the floor that stays under a point of the screen.</summary>
    public static Node Marker(GameManager board, Func<BoardLayout, Vector2> screenPoint) =>
        new Node("Marker").Set(marker => board.LayoutChanged += layout => marker.Position = layout.ToWorld(screenPoint(layout)));

    // It is switched on by the in-game screen, so that nothing is drawn behind home.
    private static Camera TopDownCamera() =>
        Node.Of(new Camera { Background = Palette.Board, LayerMask = Layers.Mask(0) | Layers.Mask(DragableObject.Layer), Enabled = false })
            .Set(camera => camera.Node.EulerAngles = new Vector3(90, 0, 0));

    /// <summary>
    /// The box is 10 thick and centred at −5, so its upper face lies at height 0, which ToWorld
    /// takes as its default.
    /// </summary>
    private static Node Floor(GameManager board) =>
        new Node("Floor")
            .Attach(new BoxCollider { Size = new Vector3(60, 10, 60), Center = new Vector3(0, -5, 0), Friction = 0 })
            .With(Painted(board, Sprites.BoardBackdrop, order: 0, layout => new Rect(Vector2.Zero, layout.Screen)));

    private static Node Holder(GameManager board)
    {
        // ToWorld draws a raised point towards the eye's axis, here by 1 − 0.55 / 16.5 ≈ 0.967, so
        // it is still seen at the middle of its slot.
        const float HeldHeight = 0.55f;
        var holder = new Node("Holder").With(Painted(board, Sprites.HolderTray, order: 1, layout => layout.Tray));
        // The spread runs the lazy query once and stores the result; enumerating the query again
        // would build a second set of slots and handlers.
        board.ObjectHolders = [.. Enumerable.Range(0, GameManager.HolderSize).Select(Slot)];
        return holder.With(board.ObjectHolders);

        ObjectHolder Slot(int index)
        {
            // The slot's picture goes under the holder, not under this node, so it stays on the
            // floor while the slot is raised.
            var slot = Node.Of<ObjectHolder>();
            holder.With(Painted(board, Sprites.HolderSlot, order: 2, layout => layout.Slot(index)));
            board.LayoutChanged += layout =>
                slot.Node.Position = layout.ToWorld(layout.Slot(index).Center, HeldHeight) - ObjectHolder.RestingOffset;
            return slot;
        }
    }

    /// <summary>A picture on the floor that fills a part of the screen.</summary>
    private static WorldSprite Painted(GameManager board, Sprite sprite, int order, Func<BoardLayout, Rect> area) =>
        Node.Of(new WorldSprite { Sprite = sprite, Order = order }).Named(sprite.Name).Set(picture => board.LayoutChanged += layout =>
        {
            // Dividing by UnitsPerWorld fits height 0 only: at 96 units, a tray 1044 wide becomes
            // 10.875 world units.
            picture.Node.Position = layout.ToWorld(area(layout).Center);
            picture.Size = area(layout).Size / layout.UnitsPerWorld;
        });

    private static Node Pile(GameManager board)
    {
        List<RigidBody> chain = [Node.Of(new RigidBody { IsKinematic = true }).Set(anchor => anchor.Node.Position = PileRest)];
        while (chain.Count <= PileLinks)
        {
            // The loop runs with counts 1 to 6, giving six links besides the anchor; only the
            // last, at 6, gets the hook that lies off centre.
            var hook = chain.Count == PileLinks ? HeadHook : Vector3.UnitY / 2;
            // Both anchors of a plain link lie half a unit from their body's middle, so straight
            // links have centres one unit apart.
            var joint = new BallJoint { ConnectedTo = chain[^1], Anchor = hook, ConnectedAnchor = -Vector3.UnitY / 2 };
            chain.Add(Node.Of(new RigidBody { Mass = 11, Drag = 1, AngularDrag = 30 }).Attach(joint));
        }

        (board.Piles, board.PileHead) = ([.. chain], chain[^1]);
        return new Node("Pile").With(chain);
    }

    private static Node Magnet(GameManager board) =>
        Node.Of(new WorldSprite { Sprite = Icons.Magnet, Size = new Vector2(2.8f), OnTop = true }).Node.Named("Magnet")
            .Set(magnet => magnet.Position = new Vector3(0, MagnetHeight, 2))
            .With(board.LeftMagnet = MagnetArm(-1), board.RightMagnet = MagnetArm(1))
            .Hidden();

    /// <summary>
    /// The position is local, so the arm travels with the magnet; side is −1 for the left arm and 1
    /// for the right.
    /// </summary>
    private static Node MagnetArm(int side) =>
        Node.Of(new Particles(Effects.Twinkle with { Rate = 24, Area = new Vector2(220) })).Node.Named("Arm")
            .Set(arm => arm.LocalPosition = new Vector3(side * 0.8f, -0.5f, -1.6f));
}
