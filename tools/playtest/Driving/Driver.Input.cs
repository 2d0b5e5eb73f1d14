namespace Marrowfen.Playtest;

public partial class Driver
{
    /// <summary>How long a tap waits, as a player would, for its target to come in and a transition to end.</summary>
    private const float TapPatience = 3;
    private const int DragFrames = 12;
    private const float WheelSettleSeconds = 0.4f;

    /// <summary>Whether a tap on this text or name would reach it now, and it is not disabled.</summary>
    public bool CanTap(string textOrName)
    {
        Start();
        return ScreenReader.Find(textOrName).Any(IsReady);
    }

    /// <summary>Taps a visible text, or an object by its name or by "Ancestor/Name".</summary>
    public void Tap(string textOrName) => Tap($"\"{textOrName}\"", () => ScreenReader.Find(textOrName));

    public void Tap(Element element) => Tap(element.Node.ToString(), () => ScreenReader.Find(element));

    /// <summary>Presses and releases at a screen point (origin at the lower left).</summary>
    public void Click(Vector2 point)
    {
        Press(point);
        Release();
    }

    public void Press(Vector2 point) => Feed(() =>
    {
        InputFeed.MovePointer(point);
        InputFeed.Press();
    });

    public void MovePointer(Vector2 point) => Feed(() => InputFeed.MovePointer(point));

    public void Release() => Feed(InputFeed.Release);

    public void Drag(Vector2 from, Vector2 to)
    {
        Press(from);
        for (var frame = 1f; frame <= DragFrames; frame++)
            MovePointer(Vector2.Lerp(from, to, frame / DragFrames));
        Release();
    }

    /// <summary>Turns the wheel towards the end of the list under the pointer, or else of the largest list in reach.</summary>
    public void Scroll(float notches)
    {
        Start();
        if (!IsOverList(Input.PointerPosition))
        {
            var lists = ScreenReader.Items().Where(item => item.Component is ScrollView).Select(ScreenReader.BoundsOf);
            var list = lists.Where(bounds => IsOverList(bounds.Center)).OrderBy(bounds => bounds.Width * bounds.Height).LastOrDefault();
            MovePointer(list.IsEmpty ? throw Failure("There is no list to scroll.") : list.Center);
        }

        Feed(() => InputFeed.Wheel(-notches));
        Wait(WheelSettleSeconds);

        static bool IsOverList(Vector2 point) => Canvas.HitTest(point)?.Node.GetInParents<ScrollView>() is not null;
    }

    public void TypeText(string text) => Feed(() => InputFeed.Type(text));

    public void PressKey(Key key) => Feed(() => InputFeed.PressKey(key));

    private static bool IsReady(VisibleItem item) =>
        ScreenReader.IsUncovered(item) && item.Component.Node.GetInParents<Widget>() is not { Answers: false };

    private void Tap(string name, Func<IEnumerable<VisibleItem>> find)
    {
        // A button that stays disabled is tapped all the same: that it does nothing may be the point.
        Func<VisibleItem, bool> isTarget = TryUntil(() => find().Any(IsReady), TapPatience) ? IsReady : ScreenReader.IsUncovered;
        var matches = find().ToList();
        if (matches.Count == 0)
            throw Failure($"{name} is not on screen.");
        if (!matches.Any(isTarget))
            throw Failure($"{name} is covered by {ScreenReader.CoverOf(matches[0])}.");
        Click(ScreenReader.BoundsOf(matches.First(isTarget)).Center);
    }

    private void Feed(Action input)
    {
        Start();
        input();
        while (InputFeed.IsBusy)
            Step();
    }
}
