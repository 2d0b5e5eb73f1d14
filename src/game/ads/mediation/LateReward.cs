namespace ZEdidaruvo.Ads;

/// <summary>
/// The wait for a reward that a network reports after its ad has closed: at most two seconds, under "LOADING". Every rewarded ad
/// waits this way, the mediation's and each of the auction's partners' alike, and its caller answers the game when it ends.
/// </summary>
public static class LateReward
{
    private const float LongestWaitSeconds = 2;

    /// <summary>Ends at once, with no cover, when the reward is in already.</summary>
    public static IEnumerator<Wait> Await(Func<bool> hasRewarded)
    {
        if (hasRewarded())
            yield break;
        RestorePanel.I.Show("LOADING");
        // Real time: a partner's ad holds the game still until its answer.
        for (var left = LongestWaitSeconds; !hasRewarded() && left > 0; left -= Time.RealDelta)
            yield return Wait.EndOfFrame;
        RestorePanel.I.InstantHide();
    }
}
