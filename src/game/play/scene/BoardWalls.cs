/// <summary>
/// The unseen walls around the pile. Their faces lean towards the camera along its lines of sight, so that an object stays within the
/// same part of the screen however high it lies or flies.
/// </summary>
public static class BoardWalls
{
    /// <summary>Thick enough that nothing is ever pushed through.</summary>
    private static readonly Vector3 Size = new(60, 60, 10);

    /// <summary>How far the phone's extra walls stand before the walls behind them, in UI units.</summary>
    private const float CheatWallLead = 8;

    public static Node Build(GameManager board) => new Node("Walls").With(
        board.LeftBoundary = Wall(board, "Left", -Vector3.UnitX, layout => layout.Pile.Min),
        board.RightBoundary = Wall(board, "Right", Vector3.UnitX, layout => layout.Pile.Max),
        board.BotBoundary = Wall(board, "Bottom", -Vector3.UnitZ, layout => layout.Pile.Min - Lead(layout)),
        board.TopBoundary = Wall(board, "Top", Vector3.UnitZ, layout => layout.Pile.Max + Lead(layout)),
        board.CheatWall1 = Wall(board, "CheatWall1", -Vector3.UnitZ, layout => layout.Pile.Min),
        board.CheatWall2 = Wall(board, "CheatWall2", Vector3.UnitZ, layout => layout.Pile.Max));

    private static Vector2 Lead(BoardLayout layout) => new(0, layout.IsTablet ? 0 : CheatWallLead);

    /// <param name="screenPoint">Any point of the screen at which the wall's face is seen.</param>
    private static Node Wall(GameManager board, string name, Vector3 outwards, Func<BoardLayout, Vector2> screenPoint)
    {
        var face = Node.Of(new BoxCollider { Size = Size, Friction = 0 }).Node;
        board.LayoutChanged += layout =>
        {
            var reach = Vector3.Dot(layout.ToWorld(screenPoint(layout)) - layout.Eye, outwards);
            var lean = MathF.Atan2(reach, layout.Eye.Y);
            face.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(outwards.X, outwards.Z), -lean, 0);
            face.Position = layout.Eye with { Y = 0 } + outwards * reach + face.Forward * Size.Z / 2;
        };
        return new Node(name).With(face);
    }
}
