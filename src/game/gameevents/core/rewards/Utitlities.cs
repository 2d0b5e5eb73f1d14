namespace PVKGameEvent.DynamicReward;

/// <summary>Helpers of the reward views.</summary>
public static class Utitlities
{
    public static void SetAlpha(this Graphic? graphic, float alpha) => graphic?.Alpha = alpha;
}
