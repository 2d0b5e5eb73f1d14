using PavokiRedeRirov.DailyReward.Library.Runtime.Interfaces;
using static RedeRirov.DailyReward.DailyRewardConstant;
using static RedeRirov.DailyReward.DailyRewardUtilities;

namespace RedeRirov.DailyReward;

/// <summary>The calendar panel: lays out the week and records a claim. It reaches its host only through the static hooks.</summary>
public class DailyRewardManager : Component
{
    private const float CloseAfterClaimSeconds = 2.5f;

    public static Action? OnShow;
    public static Action? OnHide;

    /// <summary>The host raises it once a second; the panel has no timer of its own.</summary>
    public static Action? OnUpdate;

    public static Action? OnCloseClick;

    /// <summary>Pays a recorded claim: the rewards, where their cell is in the panel, whether to dim the screen, the multiplier.</summary>
    public static Action<List<RewardData>, Vector3, bool, int>? OnClaimClick;

    /// <summary>Gets the claim step, and calls it with whether the claim earns the bonus.</summary>
    public static Action<Action<bool>>? OnClaimBonusClick;

    public static Action<bool>? OnUpdateUIButton;
    public static IPanelButtonClaim? DelegatePanelButtonClaim;

    public Button _buttonClose = null!;
    public Reward[] _rewards = [];
    public string? _rewardTypeJsonData;
    public DailyRewardSpriteManager? _spriteManager;

    private bool _isWrongConfig;
    private bool _isShowing;
    private bool _isInitComponent;
    private bool _canClaim;

    public string? RewardTypeJsonData => _rewardTypeJsonData;

    public void Show()
    {
        _canClaim = false;
        InitData();
        InitUI();
        _canClaim = IsAbleToShowDailyReward();
        UpdateTimeLeft();
        _isShowing = true;
    }

    public void Hide()
    {
        _isShowing = false;
        CancelCalls(OnCloseClicked);
    }

    public void CustomUpdate()
    {
        if (_isShowing)
            UpdateTimeLeft();
    }

    /// <summary>The close button is hidden while there is something to claim, and after a claim the panel closes by itself.</summary>
    public virtual void UpdateUIPanelClaim(bool hasReward)
    {
        DelegatePanelButtonClaim?.UpdateUI(hasReward, _canClaim);
        if (IsAbleToShowDailyReward())
            _buttonClose.SetActive(false);
        else if (!_canClaim)
            _buttonClose.SetActive(true);
    }

    public virtual void UpdateTimeLeft()
    {
        if (GetRemainingTimeToGetNextDailyReward() is var remaining and > 0)
            DelegatePanelButtonClaim?.UpdateTextTimer(remaining);
        else
            InitUI();
    }

    public void OnCloseClicked() => OnCloseClick?.Invoke();

    protected override void Awake()
    {
        OnShow += Show;
        OnHide += Hide;
        OnUpdate += CustomUpdate;
        OnUpdateUIButton = UpdateUIPanelClaim;
    }

    private void InitData()
    {
        if (string.IsNullOrEmpty(_rewardTypeJsonData))
        {
            ReportWrongConfig("No json reward type data");
            return;
        }

        DailyRewardConfig.RewardTypeManager = new RewardTypeManager(_rewardTypeJsonData);
        DailyRewardSpriteManager.I = _spriteManager;
        if (DailyRewardConfig.DailyRewardDataManager is not { } calendar)
            ReportWrongConfig("_dailyRewardDataManager is null");
        else if (calendar.DailyReward is not { Count: TotalDay })
            ReportWrongConfig("_dailyRewardDataManager.DailyReward.Count != 7 is true");
        if (_spriteManager == null)
            ReportWrongConfig("_spriteManager is null");
    }

    private void ReportWrongConfig(string fault)
    {
        _isWrongConfig = true;
        Log.Error($"{fault}. Please check your config again");
    }

    private void InitUI()
    {
        if (_isWrongConfig || DailyRewardConfig.DailyRewardDataManager is not { DailyReward: var days })
            return;
        if (!_isInitComponent)
            WireButtons();

        var firstDay = GetShownWeek() * TotalDay + 1;
        var offersBonus = false;
        foreach (var (i, slot) in _rewards.Index())
            offersBonus |= slot.Init(days[i], firstDay + i);
        UpdateUIPanelClaim(offersBonus);
    }

    private void WireButtons()
    {
        _isInitComponent = true;
        _buttonClose.Clicked += OnCloseClicked;
        DelegatePanelButtonClaim?.SetAction(
        [
            () => OnClaimClicked(isBonus: false, claimBonusFree: false),
            () => OnClaimClicked(isBonus: true, claimBonusFree: false),
            () => OnClaimClicked(isBonus: false, claimBonusFree: false),
            () => OnClaimClicked(isBonus: true, claimBonusFree: true),
        ]);
    }

    private void OnClaimClicked(bool isBonus, bool claimBonusFree)
    {
        if (isBonus && !claimBonusFree)
            OnClaimBonusClick?.Invoke(Claim);
        else
            Claim(isBonus);
    }

    private void Claim(bool hasBonus)
    {
        // The buttons may be up to a second behind the clock: never pay a day twice, nor from a week that has just ended.
        var isDue = IsAbleToShowDailyReward();
        InitUI();
        if (!isDue)
            return;

        SetDailyRewardData();
        var slot = _rewards[(GetDailyRewardCount() - 1) % TotalDay];
        slot.PlayAnimation();
        UpdateUIPanelClaim(false);
        var panelRoot = slot.Node.Parent!.Parent!.Parent!;
        var bonus = hasBonus ? DailyRewardBonusMultiple : 1;
        OnClaimClick?.Invoke(slot.GetRewardDataList(), panelRoot.ToLocal(slot.GetPosition()), false, bonus);
        After(CloseAfterClaimSeconds, OnCloseClicked);
    }
}
