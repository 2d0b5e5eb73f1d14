namespace Marrowfen.Engine;

/// <summary>Tweens of a node's place, size and turn. Called on a component, they move its node and count as tweens of both.</summary>
public static class NodeTweens
{
    public static ValueTween MoveTo(this Element element, Vector3 position, float duration) =>
        Whole(element, WorldPosition, position, duration);

    public static ValueTween MoveXTo(this Element element, float x, float duration) => Axis(element, WorldPosition, 0, x, duration);

    public static ValueTween MoveYTo(this Element element, float y, float duration) => Axis(element, WorldPosition, 1, y, duration);

    public static ValueTween MoveLocalTo(this Element element, Vector3 position, float duration) =>
        Whole(element, LocalPosition, position, duration);

    public static ValueTween MoveLocalXTo(this Element element, float x, float duration) => Axis(element, LocalPosition, 0, x, duration);

    public static ValueTween MoveLocalYTo(this Element element, float y, float duration) => Axis(element, LocalPosition, 1, y, duration);

    public static ValueTween ScaleTo(this Element element, float scale, float duration) => element.ScaleTo(new Vector3(scale), duration);

    public static ValueTween ScaleTo(this Element element, Vector3 scale, float duration) => Whole(element, Scale, scale, duration);

    /// <summary>Turns the shortest way, unless made <see cref="ValueTween.Relative"/>.</summary>
    public static ValueTween RotateTo(this Element element, Vector3 degrees, float duration) =>
        Whole(element, WorldAngles, degrees, duration).ShortestWay();

    /// <inheritdoc cref="RotateTo"/>
    public static ValueTween RotateLocalTo(this Element element, Vector3 degrees, float duration) =>
        Whole(element, LocalAngles, degrees, duration).ShortestWay();

    /// <summary>Flies from where the node is through the world <paramref name="points"/> on a smooth (Catmull-Rom) line.</summary>
    public static Tween MoveAlong(this Element element, Vector3[] points, float duration) =>
        Travel(element, WorldPosition, start => Route.Through([start, .. points]), duration);

    /// <summary>Flies from where the node is to <paramref name="end"/> on a cubic Bézier curve, in world space.</summary>
    public static Tween MoveAlongBezier(this Element element, Vector3 control1, Vector3 control2, Vector3 end, float duration) =>
        Travel(element, WorldPosition, start => Route.Bezier(start, control1, control2, end), duration);

    /// <summary>Stops the element's tweens where they are. Steps of a sequence belong to the sequence and play on.</summary>
    /// <summary>Turns about the view axis at a steady pace, until it is killed.</summary>
    public static ValueTween TurnForever(this Element element, float secondsPerTurn) =>
        element.RotateLocalTo(new Vector3(0, 0, 360), secondsPerTurn).Relative().Ease(Ease.Linear).Loop(Tween.Forever, Loop.Incremental);

    public static void KillTweens(this Element element) => Tween.Kill(element);

    public static void CompleteTweens(this Element element) => Tween.Complete(element);

    private static readonly Property WorldPosition = new(node => node.Position, (node, value) => node.Position = value);
    private static readonly Property LocalPosition = new(node => node.LocalPosition, (node, value) => node.LocalPosition = value);
    private static readonly Property Scale = new(node => node.LocalScale, (node, value) => node.LocalScale = value);
    private static readonly Property WorldAngles = new(node => node.EulerAngles, (node, value) => node.EulerAngles = value);
    private static readonly Property LocalAngles = new(node => node.LocalEulerAngles, (node, value) => node.LocalEulerAngles = value);

    private static ValueTween Whole(Element element, Property property, Vector3 goal, float duration)
    {
        var node = element.Node;
        return ValueTween.Of(node, () => property.Read(node), value => property.Write(node, value), goal, duration).OwnedBy(element);
    }

    private static ValueTween Axis(Element element, Property property, int axis, float goal, float duration)
    {
        var node = element.Node;
        return ValueTween.Of(node, () => property.Read(node)[axis], Write, goal, duration).OwnedBy(element);

        void Write(float value) => property.Write(node, property.Read(node).WithElement(axis, value));
    }

    private static ValueTween Travel(Element element, Property property, Func<Vector3, Route> plan, float duration)
    {
        var node = element.Node;
        Route? route = null;
        return ValueTween.Of(node, () => 0, Write, 1, duration).OwnedBy(element);

        void Write(float share) => property.Write(node, (route ??= plan(property.Read(node))).At(share));
    }

    private sealed record Property(Func<Node, Vector3> Read, Action<Node, Vector3> Write);
}
