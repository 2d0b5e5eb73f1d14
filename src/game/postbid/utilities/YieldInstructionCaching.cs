namespace PvkSDK.PostBidSDK;

/// <summary>The waits of the ad layer and the auction. The engine's waits are plain values, so sharing them needs no store.</summary>
public static class YieldInstructionCaching
{
    public static Wait EndOfFrame => Wait.EndOfFrame;

    public static Wait GetWaitForSeconds(float seconds) => Wait.Seconds(seconds);

    public static Wait GetWaitForSecondsRealtime(float seconds) => Wait.RealSeconds(seconds);

    public static Wait GetWaitUntil(Func<bool> condition) => Wait.Until(condition);
}
