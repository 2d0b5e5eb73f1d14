namespace PVKGameEvent.DynamicReward;

/// <summary>How a reward looks, in a cell and afloat alike.</summary>
internal static class RewardLook
{
    /// <summary>An event's own icon wins over the list's. Without either the image is off, or it would draw a blank square.</summary>
    public static void ShowIcon(Image icon, RewardData reward, GameEventRewardTypeList? types)
    {
        icon.Sprite = GameEventExtensions.GetInternalItemSprite(reward.RewardName)
            ?? (reward.DoubleCollect ? types?.GetSpriteBySpriteName(reward.CustomName) : types?.GetSpriteByName(reward.RewardName));
        icon.Enabled = icon.Sprite != null;
    }

    public static void ShowTimeMarks(RewardData reward, Image? loopIcon, Image? tagIcon)
    {
        loopIcon?.SetActive(reward is { IsTimed: true, DoubleCollect: false });
        tagIcon?.SetActive(reward is { IsTimed: true, DoubleCollect: true });
    }

    /// <summary>1501 minutes read 1d1h1m; a part that is zero is left out.</summary>
    public static string FormatTime(int minutes)
    {
        var span = TimeSpan.FromMinutes(minutes);
        return Part(span.Days, "d") + Part(span.Hours, "h") + Part(span.Minutes, "m");

        static string Part(int count, string unit) => count > 0 ? count + unit : "";
    }
}
