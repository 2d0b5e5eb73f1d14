namespace PVKGameEvent.WeeklyChallenge;

// On home: the bar catches up with the ladder, and the checkpoints that were filled are paid.
public sealed partial class WeeklyChallengeGameEvent
{
    /// <summary>Covers home while a reward is on its way, so that its panel cannot open over a level.</summary>
    public Element? claimShield;

    private List<CheckPoint>? _checkPointToClaim;
    private List<CheckPoint> _checkPointsOnPanel = [];

    /// <summary>False from the start of the home show until its rewards are claimed.</summary>
    public bool CanOpenPopup { get; private set; }

    public override bool CheckRewardsOnButtonAtHome()
    {
        if (_checkPointToClaim == null)
            return false;
        var hasReward = _checkPointToClaim.Count > 0;
        if (homeRewardAnimator is { IsAnimationPending: true, IsAnimating: false })
        {
            homeRewardAnimator.PlayAnimation();
            CanOpenPopup = !homeRewardAnimator.IsAnimating;
            claimShield?.SetActive(hasReward && homeRewardAnimator.IsAnimating);
        }

        return homeRewardAnimator.IsAnimationPending && (hasReward || ConfigData.WaitHomeAnimationEvenWithoutReward);
    }

    public override bool NeedToBackHome() => _isEnable && checkPointManager.GetCheckPointListForAnimation() is [{ IsAvailable: true }, ..];

    // Together with the payment: a game that is closed while the panel fades would otherwise pay again.
    public override void OnRewardsGranted() => StoreClaims();

    private void UpdateRewardList()
    {
        if (checkPointManager.GetCheckPointListForAnimation() is { } shown)
            _checkPointToClaim = shown[^1].IsAvailable ? shown : shown[..^1];
        else
            WeeklyLog.Warning("Update Reward List Empty");
    }

    private void UpdateProgressAnimationData()
    {
        if (checkPointManager.GetCheckPointListForAnimation() is not { } shown)
        {
            WeeklyLog.Warning("Update Progress Animation Data List Is Empty");
            return;
        }

        // Home is entered anew when the cloud save arrives; a show that is running keeps its data.
        if (homeRewardAnimator.IsAnimating)
            return;
        var rewards = shown.ConvertAll(checkPoint => checkPoint.RewardData);
        var progresses = shown.ConvertAll(checkPoint => checkPoint.Progress);
        _homeButton?.UpdateProgressAnimationData(new(rewards.Skip(1)), new(progresses));
        homeRewardAnimator.UpdateProgressAnimationData(new(rewards), new(progresses));
    }

    private void OnDoneAnimationFromHomeRewardAnimator()
    {
        ForgetUnshownCollection();
        _checkPointsOnPanel = _checkPointToClaim ?? [];
        if (_checkPointsOnPanel.Count > 0)
            this.ShowClaimAllReward(_checkPointsOnPanel.ConvertAll(checkPoint => checkPoint.RewardData), "", OnClaimed);
        else
            EndHomeRewards();
    }

    private void StoreClaims()
    {
        if (_checkPointsOnPanel.Count == 0)
            return;
        _checkPointsOnPanel.ForEach(checkPoint => checkPoint.IsClaimed = true);
        _checkPointsOnPanel = [];
        Record.UpdateCheckPointManager(checkPointManager);
    }

    private void OnClaimed()
    {
        StoreClaims();
        if (checkPointManager.IsComplete())
            UpdateHomeButtonUi();
        EndHomeRewards();
    }

    private void EndHomeRewards()
    {
        CanOpenPopup = true;
        claimShield?.SetActive(false);

        // The report sets off home's automatic popups, and a show without a reward lets the player leave before it ends.
        if (_inHomeScreen)
            this.CompletedShowRewardsOnButtonAtHome();
        CheckAndHandleEndEvent();
    }
}
