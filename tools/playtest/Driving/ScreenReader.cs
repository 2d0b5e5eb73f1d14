using System.Text.RegularExpressions;

namespace Marrowfen.Playtest;

/// <summary>What a player can see and reach in this frame.</summary>
public static class ScreenReader
{
    private const float LeastOpacity = 0.05f;

    /// <summary>A backdrop this dense, over the whole screen, hides what is behind it.</summary>
    private const float HidingOpacity = 0.9f;

    /// <summary>The parts of the UI in view, front to back.</summary>
    public static List<VisibleItem> Items() => [.. Canvas.Visible.Reverse().Where(IsInView).TakeThrough(HidesTheRest)];

    /// <summary>The texts in view, each on one line and without its tags.</summary>
    public static IEnumerable<string> Texts() => Items().Select(TextOf).OfType<string>().Concat(WorldTexts());

    /// <summary>The widgets that a tap would reach.</summary>
    public static IEnumerable<VisibleItem> Widgets() => Items().Where(item => item.Component is Widget && IsUncovered(item));

    /// <summary>Whether the words are part of the text. Whole words only: "5" is not in "15".</summary>
    public static bool Mentions(string text, string words) =>
        text.Contains(words, StringComparison.Ordinal)
        && Regex.IsMatch(text, $@"(?:(?<!\w)|(?!\w)){Regex.Escape(words)}(?:(?!\w)|(?<!\w))");

    /// <summary>What a tap could mean, the likeliest first: a whole text, a name (or "Ancestor/Name"), a part of a text.</summary>
    public static IEnumerable<VisibleItem> Find(string target)
    {
        var items = Items();
        var matches = items.Where(item => TextOf(item) == target)
            .Concat(items.Where(item => HasName(item.Component.Node, target.Split('/'))))
            .Concat(items.Where(item => TextOf(item) is { } text && Mentions(text, target)))
            .Concat(items.Where(item => item.Component is Widget && HasName(item.Component.Node.Parent, target.Split('/'))));
        return matches.OrderBy(item => item.Component.Node.GetInParents<IPointerHandler>() is null);
    }

    /// <summary>The parts of an element that are in view, its widgets first.</summary>
    public static IEnumerable<VisibleItem> Find(Element target) =>
        Items().Where(item => item.Component.Node.IsWithin(target.Node))
            .OrderBy(item => item.Component.Node != target.Node).ThenBy(item => item.Component is not Widget);

    public static Rect BoundsOf(VisibleItem item) => item.Component.Rect.ScreenBounds.Intersect(item.Look.Clip);

    /// <summary>What would take a tap on the middle of the item in its place; none when nothing would.</summary>
    public static Node? CoverOf(VisibleItem item)
    {
        if (Canvas.HitTest(BoundsOf(item).Center) is not { } hit)
            return null;
        var node = item.Component.Node;
        var receiver = (hit.Node.GetInParents<IPointerHandler>() as Component)?.Node;
        if (receiver is not null && node.IsWithin(receiver))
            return null;
        // A bare label may be tapped for the sake of whatever lies behind it, or of a tap area beside it in the hierarchy.
        var isBareLabel = node.GetInParents<IPointerHandler>() is null;
        var isBehind = Canvas.Visible.TakeThrough(other => other == item).Any(other => other.Component == hit);
        return isBareLabel && (isBehind || hit.Node.IsWithin(node) || receiver?.Parent == node.Parent) ? null : hit.Node;
    }

    public static bool IsUncovered(VisibleItem item) => CoverOf(item) is null;

    /// <summary>The texts and the widgets from top to bottom, the widgets with their place as in a picture.</summary>
    public static string Describe()
    {
        var texts = InReadingOrder(Items()).Select(TextOf).OfType<string>().Concat(WorldTexts()).Select(text => $"\"{text}\"");
        var widgets = InReadingOrder(Widgets()).Select(item => $"\n  {Describe(item)}");
        return $"Texts: {string.Join(", ", texts)}\nButtons:{string.Concat(widgets)}";
    }

    private static string Describe(VisibleItem widget)
    {
        var middle = BoundsOf(widget).Center;
        var labels = Find(widget.Component).Select(TextOf).OfType<string>().Select(text => $" \"{text}\"");
        var state = widget.Component is Widget { Answers: false } ? " (disabled)" : "";
        return $"{widget.Component.Node.Name}{string.Concat(labels)} at {middle.X:0} {Screen.Height - middle.Y:0}{state}";
    }

    private static IEnumerable<VisibleItem> InReadingOrder(IEnumerable<VisibleItem> items) =>
        items.OrderByDescending(item => MathF.Round(BoundsOf(item).Center.Y)).ThenBy(item => BoundsOf(item).X);

    private static string? TextOf(VisibleItem item) =>
        item.Component is Text text && OpacityOf(item) >= LeastOpacity && !string.IsNullOrWhiteSpace(text.PlainValue)
            ? string.Join(' ', text.PlainValue.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
            : null;

    private static IEnumerable<string> WorldTexts() => Items().Exists(item => HidesTheRest(item) && item.Look.SortOrder >= 0)
        ? []
        : Scene.FindAll<WorldText>()
            .Where(text => text is { Enabled: true, Value: not "", Color.A: >= LeastOpacity, Node.WorldScale.X: not 0 })
            .Select(text => text.Value);

    private static bool HasName(Node? node, string[] path)
    {
        if (node is null || node.Name.Replace(Template.CopySuffix, "") != path[^1].Replace(Template.CopySuffix, ""))
            return false;
        var isFound = path.Length == 1;
        for (var ancestor = node.Parent; ancestor is not null && !isFound; ancestor = ancestor.Parent)
            isFound = HasName(ancestor, path[..^1]);
        return isFound;
    }

    private static float OpacityOf(VisibleItem item) => item.Look.Tint.A * (item.Component is Graphic graphic ? graphic.Alpha : 1);

    private static bool IsInView(VisibleItem item) => item.Look.Tint.A >= LeastOpacity && !BoundsOf(item).IsEmpty;

    private static bool HidesTheRest(VisibleItem item) =>
        item.Component is Image { BlocksPointer: true } && OpacityOf(item) >= HidingOpacity
        && Vector2.Distance(BoundsOf(item).Size, Screen.Size) < 1;

    private static IEnumerable<T> TakeThrough<T>(this IEnumerable<T> items, Func<T, bool> isLast)
    {
        foreach (var item in items)
        {
            yield return item;
            if (isLast(item))
                yield break;
        }
    }
}
