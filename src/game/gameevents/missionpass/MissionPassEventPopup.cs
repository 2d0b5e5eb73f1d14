/*
 * Decides what the pass shows when the framework opens it, and hands calls on to the panels.
 * OnShow picks the pass, the popup for too low a level, or nothing; with no panel entered it
 * dismisses itself straight after base.OnShow. ShowPass may pay out a finished event or refresh
 * the data first, so the event shown can differ from the one OnShow read. Panels load on first use
 * through Load, and the forwarding methods do nothing when the main popup cannot be loaded.
 */
using PVKGameEvent;
using Hub = RedeRirov.MissionPass.MissionPassGameEventDataManager;

namespace RedeRirov.MissionPass;

/// <summary>The pass's popup for the event framework. It has no look of its own: it loads the season's panels as they are needed.</summary>
public sealed class MissionPassEventPopup : GameEventPopup, IPopup
{
    /// <summary>
    /// Kept as a named field so that HideMainPopup and OnCloseShop can reach the main popup without
    /// loading it.
    /// </summary>
    private MissionPassPopup? _missionPassPopupMain;
    /// <summary>
    /// Set by Enter once a panel has opened, and read by OnShow to tell whether there is anything
    /// to show. The shop and info panels do not set it.
    /// </summary>
    private bool _showsPanel;

    public MissionPassPopup? MissionPassPopupMain => _missionPassPopupMain ??= Load<MissionPassPopup>(MissionPassPopup.TemplateName);
    public MissionPassPanelShop? MissionPassPanelShop => field ??= Load<MissionPassPanelShop>(MissionPassPanelShop.TemplateName);
    public MissionPassPanelInfo? MissionPassPanelInfo => field ??= Load<MissionPassPanelInfo>(MissionPassPanelInfo.TemplateName);

    public MissionPassPopupNotEnoughLevel? MissionPassPopupNotEnoughLevel =>
        field ??= Load<MissionPassPopupNotEnoughLevel>(MissionPassPopupNotEnoughLevel.TemplateName);

    public override void OnShow()
    {
        if (PanelNoInternetManager.RequireConnection() && gameEvent is MissionPassGameEvent pass && Hub.EventConfig is { } config)
        {
            if (config.IsMatchLevelRequired(pass.GetCurrentLevel()))
                ShowPass(pass, config);
            else if (config.IsInEvent())
                ShowPopupNotEnoughLevel();
        }

        base.OnShow();
        if (!_showsPanel)
            Dismiss();
    }

    public override void OnDismiss()
    {
        HideMainPopup();
        // Input goes off before the fade, so nothing in the popup can be pressed while it
        // disappears.
        Node.GetOrAdd<Group>().Set(all => all.SetInput(false)).FadeTo(0, waitingForDestroyTime);
        base.OnDismiss();
    }

    public void OnEnter() => ShowPopupMain();

    public void OnExit() => HideMainPopup();

    public void ShowPopupMain() => Enter(MissionPassPopupMain);

    public void HideMainPopup() => _missionPassPopupMain?.OnExit();

    public void ShowPopupNotEnoughLevel() => Enter(MissionPassPopupNotEnoughLevel);

    public void ShowPopupShop() => MissionPassPanelShop?.OnEnter(null);

    public void OnCloseShop() => _missionPassPopupMain?.CheckProgress();

    public void ShowPopupInfo() => MissionPassPanelInfo?.OnEnter();

    public void Dismiss() => gameEvent?.HidePopup(this);

    public void UpdateUIButtonActive() => MissionPassPopupMain?.UpdateUIButtonActive();

    public void UpdateUICheckPoints(bool hasAnimation) => MissionPassPopupMain?.UpdateCheckPoints(hasAnimation);

    public void UpdateUIBonusBank(bool isCompleteAllCheckPoint) => MissionPassPopupMain?.UpdateUIBonusBank(isCompleteAllCheckPoint);

    public void SetAsLastSiblingBonusBank() => MissionPassPopupMain?.SetAsLastSiblingBonusBank();

    public RectNode? GetTransformBonusBank() => MissionPassPopupMain?.GetTransformBonusBank();

    public bool ClaimBonusBankReady() => MissionPassPopupMain?.ClaimBonusBankReady() ?? false;

    public void PlayAnimationBonusBank() => MissionPassPopupMain?.PlayAnimationBonusBank();

    public void StopAnimationBonusBank() => MissionPassPopupMain?.StopAnimationBonusBank();

    public void InitDataProgressView() => MissionPassPopupMain?.InitDataProgressView();

    public void PlayAnimationIncrease(int startIndex, int currentCheckPointIndex, bool skipAnimationProgress, Action? callback) =>
        MissionPassPopupMain?.PlayAnimationIncrease(startIndex, currentCheckPointIndex, skipAnimationProgress, callback);

    public void CenterOnItem(RectNode transformCenter, float duration, float delay) =>
        MissionPassPopupMain?.CenterOnItem(transformCenter, duration, delay);

    /// <summary>
    /// A finished event with rewards still unclaimed is paid out instead of shown: the method
    /// returns with no panel entered, and OnShow then dismisses the popup.
    /// </summary>
    private void ShowPass(MissionPassGameEvent pass, MissionPassEventConfig config)
    {
        var isOver = !config.IsInEvent() && !config.IsPreEvent();
        var isOwed = isOver && MissionPassCheckPointManager.AnyClaimableReward(Hub.UserProgress, pass.MissionPassConfigData);
        if (isOwed && pass.PayUnclaimedRewards())
        {
            pass.RefreshData();
            return;
        }

        Log.Info("Show Mission Pass");
        if (!config.IsInEvent())
            pass.RefreshData();
        // Read again from the hub, as the refresh may have chosen another event than config.
        if (Hub.EventConfig?.IsInEvent() == true)
            ShowPopupMain();
        else
            pass.RefreshInHomeButton();
    }

    private void Enter(IPopup? panel)
    {
        panel?.OnEnter();
        _showsPanel |= panel != null;
    }

    /// <summary>
    /// A failed load gives null, which the properties do not keep, so the next read tries again.
    /// </summary>
    private T? Load<T>(string name) where T : class => MissionPassUtilities.LoadThemed(name)?.Instantiate(this).Get<T>();
}
