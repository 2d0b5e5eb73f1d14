/*
 * Shows a batch of rewards on a panel and grants them when the player claims. Show opens a batch
 * or queues it while IsShowing; Init lays out pooled cells in a coroutine while PlayOpening fades
 * the panel in. A press of the button or the back key leads to Hide, which grants once, fades out
 * and ends in Close, and Close opens the next waiting batch. IsShowing lasts until the fade has
 * ended, whereas _isUnclaimed ends at the claim, so a quit can tell what is still owed.
 */
using PVKGameEvent.ObjectPool;

namespace PVKGameEvent.DynamicReward;

/// <summary>The full-screen panel that hands out a batch of rewards. A batch that comes while another shows waits its turn.</summary>
public class GameEventClaimAllReward : GameEventElement
{
    public const string ItemTemplateName = "GE_RewardItem";
    public const string Sound = "ClaimAllReward_GetItem";

    private const float FadeSeconds = 0.2f;
    private const float TitleSeconds = 0.3f;
    private const float CellsDelay = 0.15f;
    private const float LayoutSeconds = 0.2f;
    private const float CellStagger = 0.05f;

    public Canvas? _canvas;
    public Node congratulationTitle = null!;
    public Button button = null!;
    public RectNode rectTransformRewardParent = null!;

    /// <summary>Where the floating rewards start.</summary>
    public Node rewardTransform = null!;

    public Group? canvasGroup;
    /// <summary>
    /// Seconds from the claim to the completion callback, but no less than the fade: 0.1 becomes
    /// 0.2, while 0.5 stays.
    /// </summary>
    public float returnCallbackAfter = 0.5f;
    public Text? _description;
    public GameEventClaimingRewardPosition customPosition = new();
    public bool ShowFloatingRewardAnimationsAfterClaimed = true;
    public bool ShowFloatingReward_UseLocalPosition;

    /// <summary>
    /// The cells on the panel. They stay out of the pool after a claim, until the next InitUI
    /// returns them.
    /// </summary>
    private readonly List<RewardItem> rewardItems = [];
    private readonly Queue<Batch> _waitingBatches = [];
    private Template? _rewardItemPrefab;
    private List<RewardData> _rewardData = [];
    private Action? _onCompletedAction;
    private FrameTask? _cellTask;
    private bool _isUnclaimed;
    private bool _isBooked;

    public static GameEventClaimAllReward? Instance
    {
        get
        {
            var panel = SceneInstance<GameEventClaimAllReward>.Find();
            if (panel == null)
                Log.Error("NullReceiptException: Please check class GameEventClaimAllReward");
            return panel;
        }
    }

    public GameEventRewardTypeList? RewardTypeList => field ??= this.LoadConfig<GameEventRewardTypeList>();

    public GameEvent? ShowFromGameEvent { get; private set; }

    /// <summary>From a batch's opening until it has faded out.</summary>
    public bool IsShowing { get; private set; }

    /// <summary>
    /// The last batch's InitUI switched the grid off and may still be running; left alone, it would
    /// go on to work on this batch's cells.
    /// </summary>
    public virtual void Init()
    {
        SetActiveAllComponent(rectTransformRewardParent, true);
        _cellTask?.Stop();
        _cellTask = Run(InitUI());
    }

    /// <summary>
    /// Cells are added 0.15 s after opening, the grid gets 0.2 s to place them, and then they fly
    /// in from the button 0.05 s apart, the fifth starting 0.2 s after the first.
    /// </summary>
    public virtual IEnumerator<Wait> InitUI()
    {
        ReturnCells();
        yield return Wait.Seconds(CellsDelay);

        if ((_rewardItemPrefab ??= this.LoadVariant(ItemTemplateName)) is not { } template)
            yield break;
        _rewardData.ForEach(reward => AddCell(template, reward));
        yield return Wait.RealSeconds(LayoutSeconds);

        // With the grid off, the cells can leave their places and fly back to them.
        SetActiveAllComponent(rectTransformRewardParent, false);
        // Zip ends with the shorter side. Without custom places no cell is moved; with five cells
        // and three places, the last two stay where the grid put them.
        foreach (var (cell, place) in rewardItems.Zip(customPosition.GetCases(rewardItems.Count)))
            cell.Node.LocalPosition = place.WithZ();
        foreach (var (i, cell) in rewardItems.Index())
        {
            cell.InitAnimation(button.Node.Position, i * CellStagger);
            cell.PlayAnimation();
        }
    }

    public void Show(GameEvent? fromGameEvent, List<(string Name, int Amount)> rewards, string? description, Action? onCompletedAction) =>
        Show(fromGameEvent, rewards.ConvertAll(pair => new RewardData(pair.Name, pair.Amount)), description, onCompletedAction);

    /// <param name="isBooked">The caller will not offer the batch again, so a quit before the claim pays it.</param>
    public virtual void Show(
        GameEvent? fromGameEvent, List<RewardData> rewards, string? description, Action? onCompletedAction, bool isBooked = false)
    {
        if (IsShowing)
        {
            // Combined now: by its turn the caller may have reused the list, or its event forgotten an item.
            var combined = RewardBatch.Combine(rewards, RewardTypeList);
            _waitingBatches.Enqueue(new Batch(fromGameEvent, combined, description, onCompletedAction, isBooked));
            return;
        }

        IsShowing = _isUnclaimed = true;
        (ShowFromGameEvent, _onCompletedAction, _isBooked) = (fromGameEvent, onCompletedAction, isBooked);
        SetRewardData(rewards);
        _canvas?.Enabled = true;
        Node.BringToFront();
        Init();
        _description?.Value = description ?? "";
        _description?.SetActive(!string.IsNullOrEmpty(description));
        PlayOpening();
        PlayAnimation();
    }

    /// <summary>The claim.</summary>
    public virtual void Hide()
    {
        if (!_isUnclaimed)
            return;

        // Cleared before granting, so neither a second Hide nor a quit during the fade grants this
        // batch again.
        _isUnclaimed = false;
        Grant();
        canvasGroup?.KillTweens();
        (canvasGroup?.FadeTo(0, FadeSeconds) ?? Tween.After(0, () => { })).Then(Close);
        // The action is held in a local because Close may open the next batch, which overwrites
        // the field: with the defaults the fade ends at 0.2 s and the action runs at 0.5 s.
        if (_onCompletedAction is { } completed)
            AfterRealTime(Math.Max(returnCallbackAfter, FadeSeconds), completed);
        StopAnimation();
    }

    public virtual void SetRewardData(List<RewardData> rewards) => _rewardData = RewardBatch.Combine(rewards, RewardTypeList);

    public virtual void OnClick()
    {
        button.Interactable = false;
        Hide();
    }

    /// <summary>The claim is the only way out.</summary>
    public void OnKeyBack()
    {
        if (button.Answers)
            OnClick();
    }

    public virtual void PlayAnimation() { }

    public virtual void StopAnimation() { }

    public virtual void TestFunction() =>
        Show(null, [("C", 1000), ("C", 1000), ("H", 10), ("H", 10), ("F", 12), ("M", 12), ("E", 13), ("ETime", 15)], null, null);

    /// <summary>
    /// Affects just the grid layouts on the element's own node.
    /// </summary>
    public virtual void SetActiveAllComponent(Element component, bool flag)
    {
        foreach (var grid in component.Node.Components.OfType<GridLayoutGroup>())
            grid.Enabled = flag;
    }

    protected override void Awake()
    {
        button.Clicked += OnClick;
        canvasGroup?.Alpha = 0;
        Close();
    }

    protected override void OnAppQuit()
    {
        // A batch that is not booked is skipped, as its caller can offer it again.
        if (_isUnclaimed && _isBooked)
            ShowFromGameEvent.OnGetRewards(RewardBatch.Amounts(_rewardData));
        foreach (var batch in _waitingBatches.Where(batch => batch.IsBooked))
            batch.From.OnGetRewards(RewardBatch.Amounts(batch.Rewards));
    }

    private void PlayOpening()
    {
        GameEventManager.I?.AudioSystem?.PlaySound(Sound);
        canvasGroup?.FadeTo(1, FadeSeconds).Then(() => TakeTouches(true));
        congratulationTitle.Scaled(0);
        button.Interactable = false;
        AfterRealTime(FadeSeconds, () =>
        {
            button.Interactable = true;
            congratulationTitle.ScaleTo(1, TitleSeconds).Ease(Ease.OutBack);
        });
    }

    private void Grant()
    {
        // Without the floating layer the rewards are added at once. Otherwise the claim animation
        // is asked, through addData, to add them.
        if (!ShowFloatingRewardAnimationsAfterClaimed || GameEventFloatingReward.Instance == null)
        {
            ShowFromGameEvent.OnGetRewards(RewardBatch.Amounts(_rewardData));
            return;
        }

        var isLocal = ShowFloatingReward_UseLocalPosition;
        var start = isLocal ? rewardTransform.LocalPosition : rewardTransform.Position;
        ShowFromGameEvent.PlayAnimationClaim(_rewardData, start, hasOverlay: false, bonus: 1, isLocal, addData: true);
    }

    private void Close()
    {
        // Has to be false before the queue is read, or Show would put the batch back in the queue.
        // The next batch opens last, so that its own canvas and button settings stand.
        IsShowing = false;
        button.Interactable = true;
        TakeTouches(false);
        _canvas?.Enabled = false;
        if (_waitingBatches.TryDequeue(out var next))
            Show(next.From, next.Rewards, next.Description, next.OnCompleted, next.IsBooked);
    }

    private void TakeTouches(bool takes)
    {
        canvasGroup?.Interactable = takes;
        canvasGroup?.TakesPointer = takes;
    }

    private void AddCell(Template template, RewardData reward)
    {
        var copy = GameEventObjectPool.Instance.Spawn(template)!;
        // A pooled copy comes back with its last user's scale, so it is reset; at 0 the cell stays
        // unseen while the grid settles.
        copy.Scaled(0).SetParent(rectTransformRewardParent);
        if (copy.Get<RewardItem>() is not { } cell)
            return;
        cell.InitUI(reward);
        rewardItems.Add(cell);
    }

    private void ReturnCells()
    {
        foreach (var cell in rewardItems)
        {
            // A flight left running would move the copy after the pool has lent it out again.
            cell.CancelFlight();
            GameEventObjectPool.Instance.Despawn(cell);
        }

        rewardItems.Clear();
    }

    private sealed record Batch(GameEvent? From, List<RewardData> Rewards, string? Description, Action? OnCompleted, bool IsBooked);
}
