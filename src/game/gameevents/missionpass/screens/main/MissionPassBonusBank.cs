/*
 * Shows and pays out the bonus bank, reading the fill level from the user's progress and the rules
 * from the event's config. UpdateUI chooses between the benefit and claim panels and then calls
 * UpdateProgress, which sets the bar and the claim button. A claim starts the reward animation,
 * resets the level and runs UpdateProgress again, so the button follows the new level.
 */
using RedeRirov.SupportLib;
using Hub = RedeRirov.MissionPass.MissionPassGameEventDataManager;

namespace RedeRirov.MissionPass;

/// <summary>The panel after the last checkpoint: with premium, wins beyond the ladder fill it, and it pays each time it is full.</summary>
public sealed class MissionPassBonusBank : Component, IAnimation
{
    public Node _panelBenefit = null!;
    public Node _panelClaim = null!;
    public Text _textProgress = null!;
    public Button _buttonClaim = null!;
    public Image _imageProgress = null!;
    public Text _textBenefit = null!;
    public Text _textMission = null!;
    public GrayScaleButton _grayScaleButtonClaim = null!;
    public Image _imageLock = null!;
    public BlinkEffect[] _blinkEffects = [];
    public RectNode transformReward = null!;

    /// <summary>
    /// Falls back to a default config, so the members below can read settings without a null check.
    /// </summary>
    private static MissionPassConfigData Settings => MissionPassGameEventManager.GetConfigData() ?? new();
    private static int Needed => Settings.BonusBankValueNeededPerClaim;

    public void UpdateUI(bool isCompleteAllCheckPoints)
    {
        var isOpen = Hub.HasPremium && isCompleteAllCheckPoints;
        (_panelBenefit.Active, _panelClaim.Active) = (!isOpen, isOpen);
        // The lock depends on premium alone: a premium player still on the ladder sees the benefit
        // text without it.
        _imageLock.SetActive(!Hub.HasPremium);
        _textBenefit.Value = Hub.HasPremium ? GetTextBenefit() : GetTextActiveToGetBonusBank();
        _textMission.Value = GetTextMission();
        UpdateProgress();
    }

    public void UpdateProgress()
    {
        if (Hub.UserProgress is not { } progress)
            return;

        // Caps what is shown, not what is stored: a level of 7 with 5 needed reads "5/5".
        var level = Math.Min(progress.bonusBankLevel, Needed);
        _textProgress.Value = $"{level}/{Needed}";
        // With nothing needed the bar is full, which also avoids dividing by zero.
        _imageProgress.Fill = Needed > 0 ? (float)level / Needed : 1;
        _buttonClaim.Interactable = ClaimBonusBankReady();
        if (_buttonClaim.Interactable)
            _grayScaleButtonClaim.SetNormal();
        else
            _grayScaleButtonClaim.SetGrayScale();
    }

    /// <summary>
    /// Without progress data the comparison with null is false, so the bank is not ready.
    /// </summary>
    public bool ClaimBonusBankReady() => Hub.UserProgress?.bonusBankLevel >= Needed;

    public void OnClaimClicked()
    {
        if (!PanelNoInternetManager.RequireConnection() || Hub.UserProgress is not { } progress)
            return;
        var rewards = RewardData.ToEventRewards(Settings.BonusBankRewards);
        FloatingRewardAndClaimAllRewardManager.PlayAnimationClaim(rewards, transformReward.Position);
        progress.ResetBonusBankLevel();
        UpdateProgress();
    }

    public void SetAsLastSibling() => Node.BringToFront();

    public RectNode GetTransform() => Rect;

    public void PlayAnimation() => Array.ForEach(_blinkEffects, effect => effect.PlayAnimation());

    public void StopAnimation() => Array.ForEach(_blinkEffects, effect => effect.StopAnimation());

    public string GetTextActiveToGetBonusBank() => Settings.GetTextActiveToUnlockBonusBank();

    /// <summary>
    /// X1 becomes the number of checkpoints less one: a ladder of 31 gives "30". Without a ladder
    /// the placeholder text is returned.
    /// </summary>
    public string GetTextBenefit() => Hub.CheckPointManager?.GetCheckPoints() is { } ladder
        ? WithRule(Settings.GetTextBonusBankBenefit().Replace("X1", $"{ladder.Count - 1}"))
        : "_TextBenefit";

    public string GetTextMission() => WithRule(Settings.TextBonusBankMission);

    /// <summary>
    /// X2 is the quantity of the first reward only, and turns into nothing if there are no rewards;
    /// X3 is the level needed for a claim.
    /// </summary>
    private static string WithRule(string text) =>
        text.Replace("X2", $"{Settings.BonusBankRewards.FirstOrDefault()?.Quantity}").Replace("X3", $"{Needed}");
}
