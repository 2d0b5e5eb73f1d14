/*
 * Runs the main screen from opening to closing. OnEnter makes it visible, rebuilds the rows if
 * needed, may open the shop, and then either starts the progression or leaves it to CheckProgress
 * once the shop has closed. While the screen shows, Update refreshes the countdown; OnExit marks
 * the rows for rebuilding and saves the progress. The list of current rows is shared with the
 * progression code, which finds rows by checkpoint index, so its order must match the ladder.
 */
using Facade = RedeRirov.MissionPass.MissionPassPopupMainManager;
using Hub = RedeRirov.MissionPass.MissionPassGameEventDataManager;

namespace RedeRirov.MissionPass;

/// <summary>The pass's main screen. This part opens and closes it, builds its rows and counts the season down.</summary>
public sealed partial class MissionPassPopup : Component, IPopup, IAnimation
{
    public const string TemplateName = "MissionPassPanelMain";
    public const string AutoShowPopupBuy = "AutoShowPopupBuyMissionPass";

    private const float UpdateEverySeconds = 0.5f;
    /// <summary>
    /// Compared with currentCheckPoint, which counts from zero, so 4 means the fifth row.
    /// </summary>
    private const int FirstCheckPointWithOffer = 4;

    public Group canvasGroup = null!;
    public RectNode panel = null!;
    public Image background = null!;
    public MissionPassButtonActive missionPassButtonActive = null!;
    public MissionPassBonusBank missionPassBonusBank = null!;
    public MissionPassProgressView missionPassProgressView = null!;
    public MissionPassScrollView missionPassScrollView = null!;
    public Text textTimeLeft = null!;
    public RectNode _transformScrollParent = null!;
    public Node particle = null!;

    /// <summary>
    /// The rows in use, where position equals checkpoint index.
    /// </summary>
    private readonly List<MissionPassCheckPointMono> missionPassCheckPointMonos = [];
    /// <summary>
    /// Each row created so far, kept for reuse. It can be longer than the list of rows in use, and
    /// the surplus stays hidden.
    /// </summary>
    private readonly List<MissionPassCheckPointMono> spawnedPrefabs = [];
    private Template? _prefabCheckPoint;
    private bool _isShowing;
    private float _timer;

    /// <summary>The rows must be built anew at the next opening.</summary>
    public static bool InitCheckPoint { get; set; }

    /// <summary>The shop opened with this screen, and the progression waits until it closes.</summary>
    public bool WillOpenPopupBuy { get; set; }

    public void OnEnter()
    {
        Log.Info("MissionPassPopup - OnEnter");
        // Must be cleared before the offer below, which sets it again through OpenShop.
        WillOpenPopupBuy = false;
        Facade.SetEnableBannerAds(false);
        ShowOpaque();

        // However it was opened, this counts as today's automatic showing.
        StampIfNewDay(GetKeyAutoShow());
        if (InitCheckPoint || missionPassCheckPointMonos.Count == 0)
            Init();
        InitCheckPoint = false;

        InitCheckPointProgress();
        PlayAnimation();
        SetActiveParticle(true);
        MissionPassAudioSystem.PlaySound(MissionPassAudioSystem.OpenPopup);
        Facade.UpdateUIButtonActive();

        // Counts this opening before the offer is considered, so the first one gives 1 and fails
        // the test for more than 1.
        MissionPassGameEventManager.IncreaseOpenCount();
        // Has to run before the check of WillOpenPopupBuy: if the shop opens, the climb would
        // otherwise play behind it.
        OfferPremiumOnceADay();
        Hub.UserProgress?.openCount += 1;
        if (!WillOpenPopupBuy)
            CheckPointProgress();
        _isShowing = true;
        // Fills the label at once, as the first tick of Update comes up to half a second later.
        UpdateTimeLeft(textTimeLeft);
    }

    public void OnExit()
    {
        Log.Info("MissionPassPopup - OnExit");
        // Makes the next opening build its rows from the checkpoints as they are then.
        InitCheckPoint = true;
        canvasGroup.SetInput(false);
        Facade.SetEnableBannerAds(true);

        // A missing config gives null, not false, and so does not count as the event being over.
        var isOver = MissionPassGameEventManager.Initialized() && Hub.EventConfig?.IsInEvent() == false;
        // The home button goes only when the event is over and no gift is left, so a player can
        // still come back to claim.
        if (isOver && !MissionPassGameEventManager.AnyClaimableGift(GiftTest.NowOrPending))
            MissionPassGameEventManager.SetActiveButtonMissionPass(false);

        StopAnimation();
        MissionPassAudioSystem.StopSound(MissionPassAudioSystem.OpenPopup);
        MissionPassGameEventManager.UpdateUIButtonMissionPass();
        _isShowing = false;
        Hub.UserProgress?.SaveData();
    }

    public void OnCloseClicked() => Facade.Dismiss();

    public void OnInfoClicked() => Facade.OpenInfo();

    public void OpenShop()
    {
        // Does nothing if the pass is already active, and nor without progress data, since null
        // fails the pattern too.
        if (Hub.UserProgress is not { isActivePass: false })
            return;
        // Tells OnEnter to hold the progression back, and CheckProgress that one is waiting.
        WillOpenPopupBuy = true;
        Facade.OpenShop();
    }

    public string GetKeyAutoShow() => MissionPassGameEventManager.GetConfigData()?.KeyAutoShow ?? MissionPassConstant.AutoShowMissionPass;

    /// <summary>
    /// Counts down the config's own season, whereas the home button prefers the season of the
    /// player's record.
    /// </summary>
    public TimeSpan GetTimeLeft() => Hub.EventConfig is { } config ? config.TimeLeftIn(config.GetSeason()) : TimeSpan.Zero;

    public void UpdateTimeLeft(Text text) => text.Value = MissionPassUtilities.FormatTimeLeft(GetTimeLeft());

    public void InitCheckPointProgress() => Facade.InitDataProgressView();

    /// <summary>A copy of one of the event's templates, beside this screen.</summary>
    public Node? LoadPrefabAtPath(string filePath) => MissionPassUtilities.LoadTemplate(filePath)?.Instantiate(Node.Parent);

    /// <summary>-1 without any.</summary>
    public int GetCheckPointCount() => missionPassCheckPointMonos.Count > 0 ? missionPassCheckPointMonos.Count : -1;

    public void SetActiveParticle(bool isActive) => particle.Active = isActive;

    public void PlayAnimation()
    {
        missionPassCheckPointMonos.ForEach(cell => cell.GetRewardVip().PlayAnimation());
        Facade.PlayAnimationBonusBank();
    }

    public void StopAnimation()
    {
        missionPassCheckPointMonos.ForEach(cell => cell.GetRewardVip().StopAnimation());
        Facade.StopAnimationBonusBank();
    }

    protected override void Awake()
    {
        // Invisible and deaf to input until OnEnter calls ShowOpaque.
        canvasGroup.Alpha = 0;
        canvasGroup.SetInput(false);
    }

    protected override void Update()
    {
        if (!_isShowing || (_timer += Time.Delta) < UpdateEverySeconds)
            return;
        _timer = 0;
        UpdateTimeLeft(textTimeLeft);
    }

    /// <summary>
    /// Asks and stamps in one step, so a second call with the same key on the same day answers
    /// false. OnEnter ignores the answer and wants only the stamp.
    /// </summary>
    private static bool StampIfNewDay(string key)
    {
        var isNewDay = SupportLib.TimeFromEventHelper.MeetConditionToExecuteNextEvent(key);
        if (isNewDay)
            SupportLib.TimeFromEventHelper.OnEventExecute(key);
        return isNewDay;
    }

    private void ShowOpaque()
    {
        canvasGroup.Alpha = background.Alpha = 1;
        canvasGroup.SetInput(true);
        // A tween still running on the panel would overwrite the scale set next.
        panel.KillTweens();
        panel.Scaled(1);
    }

    // Never at the first opening of a launch, nor before the player is well up the ladder.
    private void OfferPremiumOnceADay()
    {
        var isWelcome = MissionPassGameEventManager.GetOpenCount() > 1 && Hub.UserProgress?.currentCheckPoint >= FirstCheckPointWithOffer;
        // The stamp comes last because it has a side effect: if an earlier condition fails, the
        // day's offer is not used up.
        if (isWelcome && Hub.EventConfig?.IsInEvent() == true && StampIfNewDay(AutoShowPopupBuy))
            OpenShop();
    }

    private void Init()
    {
        // Hides the whole pool first, and the loop shows what it needs. With 30 rows in the pool
        // and 25 checkpoints, the last five stay hidden.
        spawnedPrefabs.ForEach(cell => cell.SetActive(false));
        missionPassCheckPointMonos.Clear();
        foreach (var (index, checkPoint) in (Hub.CheckPointManager?.GetCheckPoints() ?? []).Index())
        {
            // No row means that the template could not be loaded, so the remaining checkpoints
            // would fail in the same way.
            if (TakeCell(index) is not { } cell)
                break;
            cell.Scaled(1).Named($"CheckPoint{index}").SetActive(true);
            cell.InitData(checkPoint, index);
            missionPassCheckPointMonos.Add(cell);
        }

        // New rows are added to the same parent after the bank, so the bank must be moved behind
        // them to stay at the end of the ladder.
        Facade.SetAsLastSiblingBonusBank();
        InitCheckPointProgress();
        UpdateCheckPoints(false);
    }

    private MissionPassCheckPointMono? TakeCell(int index)
    {
        // Init asks for indices in rising order without gaps, so a new row lands at its own index:
        // with three in the pool, index 3 adds the fourth.
        if (index < spawnedPrefabs.Count)
            return spawnedPrefabs[index];

        _prefabCheckPoint ??= MissionPassUtilities.LoadThemed(MissionPassCheckPointMono.TemplateName);
        if (_prefabCheckPoint == null)
        {
            Log.Error("prefabCheckPoint is null");
            return null;
        }

        spawnedPrefabs.Add(_prefabCheckPoint.Instantiate(_transformScrollParent).Require<MissionPassCheckPointMono>());
        return spawnedPrefabs[^1];
    }
}
