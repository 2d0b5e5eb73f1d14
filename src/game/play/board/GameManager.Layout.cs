// The board's limits, and how it follows the shape of the screen.
public sealed partial class GameManager
{
    public Camera CameraMain = null!;
    public RectNode StateGameRectTransform = null!;
    public RectNode Hint = null!, Freeze = null!;
    public Node HintWorld = null!, FreezeWorld = null!, AdBreakCountdownWorld = null!;
    public Node HintWorldIpad = null!, FreezeWorldIpad = null!, AdBreakCountdownWorldIpad = null!;
    public Node TopBoundary = null!, BotBoundary = null!, RightBoundary = null!, LeftBoundary = null!;

    /// <summary>They narrow the board on a phone, whose booster buttons need a row of their own.</summary>
    public Node CheatWall1 = null!, CheatWall2 = null!;

    /// <summary>How far the side limits lie inside the screen's edges.</summary>
    public float leftOffset = -2, rightOffset = -2;

    private Vector3 screenBounds;

    /// <summary>Raised with each new layout, for the scenery to take its places before the board reads them.</summary>
    public event Action<BoardLayout>? LayoutChanged;

    public BoardLayout Layout { get; private set; } = new(Screen.ReferenceSize);

    public static float TopLimit() => 8;
    public static float BotLimit() => -7.5f;
    public float RightLimit() => screenBounds.X - rightOffset;
    public float LeftLimit() => leftOffset - screenBounds.X;

    public Vector3 GetRandomPosInBound(int i) => Layout.KeepInside(new(Rng.Range(-5f, 5f), 0.02f * i + 2, Rng.Range(0.5f, 8) - 3));

    private void FitToScreen()
    {
        Layout = new BoardLayout(Screen.Size);
        (CameraMain.Node.Position, CameraMain.FieldOfView) = (Layout.Eye, Layout.FieldOfView);
        screenBounds = CameraMain.ScreenToWorld(Screen.Size, Layout.Eye.Y);
        TopBoundary.Position = new Vector3(0, 0, TopLimit());
        BotBoundary.Position = new Vector3(0, 0, BotLimit());
        LeftBoundary.Position = new Vector3(LeftLimit(), 0, 0);
        RightBoundary.Position = new Vector3(RightLimit(), 0, 0);
        CheatWall1.Active = CheatWall2.Active = !Layout.IsTablet;
        LayoutChanged?.Invoke(Layout);

        Hint.AnchoredPosition = CanvasPoint(Layout.IsTablet ? HintWorldIpad : HintWorld);
        Freeze.AnchoredPosition = CanvasPoint(Layout.IsTablet ? FreezeWorldIpad : FreezeWorld);
        AdBreakCountDown.UpdateY(CanvasPoint(Layout.IsTablet ? AdBreakCountdownWorldIpad : AdBreakCountdownWorld).Y);
        if (isStarted && dragableObjects.Count > 0)
            FitRunningLevel();
    }

    private void FitRunningLevel()
    {
        foreach (var toy in dragableObjects.Except(holdObjects))
            toy.Node.Position = Layout.KeepInside(toy.Node.Position);
        OganizeHoldObjects();
        PlayAnimHand();
        Hud.FollowBoosterButtons();
    }

    /// <summary>Where an object of the world appears on the in-game canvas.</summary>
    private Vector2 CanvasPoint(Node place) =>
        (CameraMain.WorldToViewport(place.Position).XY() - StateGameRectTransform.Pivot) * Screen.Size;
}
