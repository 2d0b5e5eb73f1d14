using PVKGameEvent.ObjectPool;

namespace PVKGameEvent.WeeklyChallenge;

/// <summary>Small steps that several weekly widgets take.</summary>
public static class WeeklyChallengeExtension
{
    /// <summary>Writes 59:05, or 26:00:00 from an hour up.</summary>
    public static void GetBoosterTimeFormat(this Text text, TimeSpan left) =>
        text.Value = (left.TotalHours >= 1 ? $"{(long)left.TotalHours}:" : "") + $"{left.Minutes:00}:{left.Seconds:00}";

    /// <summary>A copy from the events' pool, at full scale and in front of its siblings; none when the template is missing.</summary>
    internal static RectNode? SpawnUnder(this Template? template, Element parent)
    {
        var copy = GameEventObjectPool.Instance.Spawn(template);
        copy?.SetParent(parent);
        return copy?.Scaled(1).Rect;
    }

    internal static void SetChildrenActive(this Element element, bool active)
    {
        foreach (var child in element.Node.Children)
            child.Active = active;
    }
}
