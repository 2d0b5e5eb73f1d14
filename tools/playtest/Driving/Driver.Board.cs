using Marrowfen.Game.Common;

namespace Marrowfen.Playtest;

public partial class Driver
{
    /// <summary>The pace of a quick player.</summary>
    private const int FramesBetweenTaps = 4;

    /// <summary>Where on an object a tap is tried, in world units from its middle.</summary>
    private static readonly Vector3[] TapOffsets =
    [
        .. from x in new[] { 0, -0.35f, 0.35f, -0.65f, 0.65f }
           from z in new[] { 0, -0.35f, 0.35f, -0.65f, 0.65f }
           select new Vector3(x, 0, z),
    ];

    /// <summary>How far from its target, and how fast, an object may slide before the aim waits for it.</summary>
    private const float SteadyReach = 2, SteadySpeed = 0.4f;

    private static GameManager Board => GameManager.I;

    /// <summary>From home or the booster selection, starts or resumes the level and waits until it takes taps.</summary>
    public void StartLevel()
    {
        Start();
        if (Scene.Find<StateManager>()?.TopPopup?.ScreenName != StateHome.BoosterSelectPopup)
        {
            Home();
            Tap("Home/Play");
        }

        if (StateManager.I.TopPopup != null)
            Tap("PLAY");
        Until(() => Board is { isStarted: true, isSpawning: false } && CanTap("Pause") != Board.isTutorialBooster, what: "a level");
    }

    /// <summary>Matches this many triples, or all of them.</summary>
    /// <remarks>On the way it collects weekly objects, takes a booster's lesson and sits through ad breaks.</remarks>
    public void Solve(int triples = int.MaxValue)
    {
        WaitForBoard();
        var goal = Math.Max(0, TriplesLeft() - triples);
        while (TriplesLeft() > goal)
        {
            TapNext(NextToSolve, "No object that leads to a triple can be reached.");
            if (TriplesLeft() > goal)
                WaitForBoard();
        }

        Until(() => !Board.IsSettling);
    }

    /// <summary>Makes one tap that helps to clear the board; false when the board takes none now, or none helps.</summary>
    public bool TryTapTowardsTriple()
    {
        if (SceneInstance<GameManager>.Find() is not { isStarted: true, IsLive: true } || NextToSolve() is not { } toy)
            return false;
        TapObject(toy);
        return true;
    }

    /// <summary>Fills the holder without making a triple.</summary>
    public void Jam()
    {
        WaitForBoard();
        while (!Board.CheckFull())
            TapNext(() => InReach().FirstOrDefault(toy => Board.Check(toy.Index).Count < 2), "The holder cannot be filled.");
        Until(() => Board.isOutOfBox);
    }

    /// <summary>Taps a board object where nothing covers it.</summary>
    public void TapObject(DragableObject toy)
    {
        Click(TapPointOf(toy) ?? throw Failure($"{toy.Node.Name} is covered."));
        Step(FramesBetweenTaps);
    }

    /// <summary>The objects on the board that a tap can take, the highest first.</summary>
    public static IEnumerable<DragableObject> InReach() => Board.FreeObjects.OrderByDescending(Height).Where(IsInReach);

    private static float Height(DragableObject toy) => toy.Node.Position.Y;

    private static bool IsInReach(DragableObject toy) => TapPointOf(toy) != null;

    private static DragableObject? WeeklyObjectInReach() => Board.dragableObjects.Find(toy => toy.IsWeekly && IsInReach(toy));

    private static DragableObject? NextToSolve() => WeeklyObjectInReach() ?? NextForTriple();

    private static int TriplesLeft() => Board.dragableObjects.Count(toy => !toy.IsWeekly) / 3;

    private static Vector2? TapPointOf(DragableObject toy) => TapOffsets
        .Select(offset => (Vector2?)Board.CameraMain.WorldToScreen(toy.Node.Position + offset).XY())
        .FirstOrDefault(point => Board.GetObjectAt(point!.Value, out _) == toy.Node
            && Screen.Bounds.Contains(point.Value) && Canvas.HitTest(point.Value) is null);

    /// <summary>
    /// An object of the kind that needs the fewest slots to finish. When no triple is in reach, the top of the shortest dig towards
    /// one that still fits in the holder, as a player would clear what hides the last of a pair rather than start new kinds.
    /// </summary>
    private static DragableObject? NextForTriple()
    {
        var room = GameManager.HolderSize - Board.holdObjects.Count;
        var kinds = Board.FreeObjects.OrderByDescending(Height).GroupBy(toy => toy.Index)
            .Select(kind => (Toys: kind.ToList(), Missing: 3 - Board.Check(kind.Key).Count))
            .Where(kind => kind.Missing <= room)
            .OrderBy(kind => kind.Missing).ThenByDescending(kind => kind.Toys.Take(kind.Missing).Min(Height))
            .ToList();
        // Looking at an object costs many rays, so a kind's objects are looked at only as far as it needs.
        foreach (var (toys, missing) in kinds)
        {
            if (toys.Where(IsInReach).Take(missing).ToList() is var found && found.Count == missing)
                return found[0];
        }

        // Every tap of a dig stays in the holder, so a dig must leave room for the triple it uncovers.
        var dig = kinds.Select(kind => DigFor(kind.Toys, kind.Missing, room - kind.Missing)).OfType<List<DragableObject>>()
            .MinBy(taps => taps.Count);
        // Failing that, a guess that keeps a slot free.
        return dig?.Find(IsInReach) ?? kinds.Where(kind => kind.Missing < room).SelectMany(kind => kind.Toys).FirstOrDefault(IsInReach);
    }

    /// <summary>The taps that uncover this many objects of a kind, the last of them in reach now; none when it takes more.</summary>
    private static List<DragableObject>? DigFor(List<DragableObject> kind, int missing, int most)
    {
        var taps = new List<DragableObject>();
        var uncovered = 0;
        foreach (var toy in kind)
        {
            if (DigTo(toy, most - taps.Count) is not { } path)
                continue;
            taps.AddRange(path.Except(taps));
            if (++uncovered == missing)
                break;
        }

        return uncovered == missing && taps.Count > 0 ? taps : null;
    }

    /// <summary>What lies over an object, from the one just above it up to one in reach; none when that is more than so many.</summary>
    private static List<DragableObject>? DigTo(DragableObject toy, int most)
    {
        var path = new List<DragableObject>();
        for (var next = toy; !IsInReach(next); path.Add(next))
        {
            next = CoverOf(next)!;
            if (next is null || path.Count == most || next == toy || path.Contains(next))
                return null;
        }

        return path;
    }

    /// <summary>The board object that a tap on the middle of this one takes instead.</summary>
    private static DragableObject? CoverOf(DragableObject toy) =>
        Board.GetObjectAt(Board.CameraMain.WorldToScreen(toy.Node.Position).XY(), out _)?.Get<DragableObject>() is { } cover
        && cover != toy && Board.dragableObjects.Contains(cover) && !Board.holdObjects.Contains(cover)
            ? cover
            : null;

    /// <summary>Nothing near the object slides, so a tap on it will not take a neighbour that comes over it.</summary>
    private static bool IsSteady(DragableObject toy) => !Board.FreeObjects.Any(other =>
        Vector3.DistanceSquared(other.Node.Position, toy.Node.Position) < SteadyReach * SteadyReach
        && other.Rig.Velocity.LengthSquared() > SteadySpeed * SteadySpeed);

    private void TapNext(Func<DragableObject?> choose, string complaint)
    {
        DragableObject? toy = null;
        // The pile may still be sliding. An ad break may begin meanwhile, and cover the board until it is over.
        while (true)
        {
            var isDone = TryUntil(() => !TakesTaps() || ((toy = choose()) != null && IsSteady(toy)), TapPatience);
            if (isDone && !TakesTaps())
            {
                WaitForBoard();
                continue;
            }
            if (!isDone && toy == null)
                throw Failure(complaint);
            TapObject(toy!);
            return;
        }
    }

    private bool TakesTaps() => Board.IsLive && !StateManager.I.IsShieldOn && Sandbox.Ads.OnScreen == null;

    private void WaitForBoard()
    {
        Until(() => Board is { isStarted: true, isSpawning: false }, what: "a level");
        if (Board.isTutorialBooster)
            Tap(Board.currentLevel == GameManager.HintLevel ? "Boosters/Hint" : "Boosters/Freeze");
        for (var waited = 0f; !TakesTaps(); waited += Runtime.FrameSeconds)
        {
            if (waited > Patience)
                throw Failure("The board takes no taps.");
            if (Sandbox.Ads.OnScreen != null)
                WatchAd();
            Step();
        }
    }
}
