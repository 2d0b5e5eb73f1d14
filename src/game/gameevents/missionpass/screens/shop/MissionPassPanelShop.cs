/*
 * Runs the shop panel from opening to purchase and closing. OnEnter resets the panel with Init,
 * animates it in, lists the rewards and stores the caller's closing action; OnExit animates it out
 * and runs that action once. OnBoughtPass grants the track through PremiumTrack, then schedules
 * the unlocking of the ladder and its own closing. Reward cells come from a shared pool and go
 * back to it before each new listing, while their rows stay for reuse.
 */
using Facade = RedeRirov.MissionPass.MissionPassPopupMainManager;
using Hub = RedeRirov.MissionPass.MissionPassGameEventDataManager;

namespace RedeRirov.MissionPass;

/// <summary>Sells the premium track, and lists all that it pays. The store makes the purchase; this panel hears the result.</summary>
public sealed class MissionPassPanelShop : Component
{
    public const string TemplateName = "MissionPassPanelShop";

    /// <summary>The message member that holds an action to run once when the panel closes.</summary>
    public const string ActionClosePopup = "action_close_popup";

    private const float OverlayAlpha = 0.98f;
    private const float ClosedScale = 0.9f;
    private const float TransitionSeconds = 0.1f;
    private const float CloseAfterPurchase = 0.5f;
    private const float UnlockAfterPurchase = 0.8f;

    public Image overlay = null!;
    public RectNode panelMain = null!;
    public Node panel = null!;
    public Group canvasGroup = null!;
    public Button buttonBuy = null!;
    public Text? textPrice;
    public StackLayout parentLayoutGroup = null!;
    public Template standardChildLayoutGroupGroup = null!;
    public int maximumItemPerRow = 4;

    private readonly List<Node> _allChildrenLayoutGroupGroups = [];
    private readonly List<RewardItem> rewardItems = [];
    private Template? _rewardItemPrefab;
    private Action? _onClosePopup;

    public IReadOnlyList<string> ItemIndexesInShop { get; private set; } = [];

    public void OnEnter(Dictionary<string, object>? message)
    {
        Log.Info("Panel Shop OnEnter");
        MissionPassAudioSystem.StopSound(MissionPassAudioSystem.OpenPopup);
        PlaySoundOpen();
        Init();
        // OnExit deactivates the panel and a purchase disables the button, so both are restored
        // for a panel that opens again.
        panel.Active = buttonBuy.Interactable = true;
        panelMain.ScaleTo(1, TransitionSeconds);
        // Input waits for the end of the fade, so a half-visible panel can't be pressed.
        canvasGroup.FadeTo(1, TransitionSeconds).Then(() => canvasGroup.SetInput(true));
        UpdateRewards();
        ReadMessage(message);
    }

    public void OnExit()
    {
        panelMain.KillTweens();
        canvasGroup.FadeTo(0, TransitionSeconds);
        panelMain.ScaleTo(ClosedScale, TransitionSeconds).Then(() =>
        {
            panel.Active = false;
            Facade.OnCloseShop();
        });
        StopSoundEffect();
        // Runs as the closing starts, not after its 0.1 s, and is cleared so that another OnExit
        // can't repeat it.
        _onClosePopup?.Invoke();
        _onClosePopup = null;
    }

    /// <summary>The store may answer after the panel has gone; the track is granted all the same.</summary>
    public void OnBoughtPass()
    {
        // Without a player record nothing is granted, and the panel stays as it is.
        if (!PremiumTrack.Activate())
            return;

        // This timer isn't tied to the panel, so it also fires when the panel is gone. The panel
        // starts to close at 0.5 s and takes 0.1 s, so the ladder unlocks at 0.8 s in plain view.
        Tween.After(UnlockAfterPurchase, () =>
        {
            MissionPassAudioSystem.PlaySound(MissionPassAudioSystem.ActivePass);
            Facade.UpdateUICheckPoints(hasAnimation: true);
        });
        if (IsDestroyed)
            return;
        buttonBuy.Interactable = false;
        After(CloseAfterPurchase, OnExit);
    }

    /// <summary>The panel stays open for another try.</summary>
    public void OnPurchaseFail() { }

    public void OnClicked() { }

    public void InitButtonIAP() { }

    public void PlaySoundOpen() => MissionPassAudioSystem.PlaySound(MissionPassAudioSystem.OpenShop);

    public void StopSoundEffect() => MissionPassAudioSystem.StopSound(MissionPassAudioSystem.OpenShop);

    public void SetItemIndexes(IEnumerable<string> indexesList) => ItemIndexesInShop = [.. indexesList];

    public void UpdateRewards() => CreateListReward(Hub.CheckPointManager?.GetCheckPoints() ?? []);

    public void CreateListReward(IEnumerable<MissionPassCheckPoint> checkPoints)
    {
        parentLayoutGroup.Scaled(1);
        rewardItems.ForEach(MissionPassObjectPool.Return);
        rewardItems.Clear();
        // A template that failed to load is tried again at the next listing.
        if ((_rewardItemPrefab ??= MissionPassUtilities.LoadTemplate(RewardItem.TemplateName)) == null)
        {
            Log.Error("rewardItemPrefab is null");
            return;
        }

        // Seven rewards at four a row make rows of three and four.
        foreach (var (index, row) in PremiumTrack.InRows(PremiumTrack.Totals(checkPoints), maximumItemPerRow).Index())
        {
            // Rows are added only when the list outgrows those at hand; later listings fill the
            // same ones.
            if (index == _allChildrenLayoutGroupGroups.Count)
                _allChildrenLayoutGroupGroups.Add(standardChildLayoutGroupGroup.Instantiate(parentLayoutGroup));
            row.ForEach(reward => AddItem(reward, _allChildrenLayoutGroupGroups[index]));
        }
    }

    // Not in Start, which would undo an OnEnter made right after the panel's creation.
    protected override void Awake() => Init();

    private void Init()
    {
        // Tweens still running would overwrite the starting values set below.
        panelMain.KillTweens();
        canvasGroup.KillTweens();
        panelMain.Scaled(ClosedScale);
        (overlay.Alpha, canvasGroup.Alpha) = (OverlayAlpha, 0);
        canvasGroup.SetInput(false);
    }

    /// <summary>
    /// A missing entry, or one that isn't an Action, adds nothing. An action still waiting from an
    /// earlier opening is kept and runs too.
    /// </summary>
    private void ReadMessage(Dictionary<string, object>? message) =>
        _onClosePopup += message?.GetValueOrDefault(ActionClosePopup) as Action;

    private void AddItem(RewardData reward, Node row)
    {
        // A cell that can't be had is skipped, and the rest are still listed.
        if (MissionPassObjectPool.Take(_rewardItemPrefab!)?.Get<RewardItem>() is not { } item)
            return;
        item.InitUI(reward);
        item.Scaled(1).Node.SetParent(row);
        rewardItems.Add(item);
    }
}
