/*
 * Draws a reward as an icon, an amount and time marks, and animates the cell into its place.
 * InitUI fills in the look. For a flight, InitAnimation records the goal and hides the content,
 * then PlayAnimation waits out the delay and FlyIn reveals and moves the cell. CancelFlight undoes
 * a pending or running flight before the cell is reused.
 */
namespace PVKGameEvent.DynamicReward;

/// <summary>A cell that shows one reward, and can fly into its place.</summary>
public class RewardItem : GameEventElement
{
    private const float FlySeconds = 0.5f;

    public Image imageIcon = null!;
    public Text textQuantity = null!;

    /// <summary>Marks a timed reward.</summary>
    public Image? loopIcon;

    /// <summary>Marks a timed double-collect reward.</summary>
    public Image? tagIcon;

    public bool centerWhenNoPrefix;

    protected Vector3 _startPosition;
    protected Vector3 _endPosition;
    protected float _delay;

    private float? originOffsetTextQuantity;

    /// <summary>
    /// Kept once loaded; while the load gives nothing, each access tries again.
    /// </summary>
    public GameEventRewardTypeList? RewardTypeList => field ??= this.LoadConfig<GameEventRewardTypeList>();

    public virtual void InitUI(RewardData reward)
    {
        var prefix = GetRewardPrefix(reward.RewardName);
        if (centerWhenNoPrefix)
            PlaceAmount(isCentred: prefix.Length == 0);

        RewardLook.ShowIcon(imageIcon, reward, RewardTypeList);
        imageIcon.Node.LocalRotation = Quaternion.Identity;
        // With the prefix "+", 90 timed minutes read +1h30m and 90 plain units read +90.
        textQuantity.Value = reward.IsTimed ? prefix + GetFormatTime(reward.Quantity) : prefix + reward.Quantity;
        RewardLook.ShowTimeMarks(reward, loopIcon, tagIcon);
    }

    public virtual string GetRewardPrefix(string name) => RewardTypeList?.GetRewardPrefixByName(name) ?? "";

    public virtual string GetFormatTime(int minutes) => RewardLook.FormatTime(minutes);

    /// <summary>Takes the cell's present place as its goal, and moves it unseen to the start.</summary>
    public virtual void InitAnimation(Vector3 startPosition, float delay)
    {
        (_delay, _startPosition, _endPosition) = (delay, startPosition, Rect.AnchoredPosition.WithZ());
        // Moved only after the anchored position has been read as the goal; in the other order the
        // cell would fly to its own start.
        Node.Position = _startPosition;
        Log.Info($"end position: {_endPosition}");
        SetContentAlpha(0);
    }

    /// <summary>
    /// Hides the inherited method instead of overriding it, so a call through the base type does
    /// not arrive here.
    /// </summary>
    public new virtual void SetActive(bool flag) => Node.Active = flag;

    public virtual void PlayAnimation() => AfterRealTime(_delay, FlyIn);

    public virtual void StopAnimation() { }

    /// <summary>Ends a flight that has not landed, before the cell is used again.</summary>
    internal void CancelFlight()
    {
        // CancelCalls stops a flight that is still waiting for its delay, and KillTweens one
        // already under way. The alpha is restored because InitAnimation may have left the content
        // invisible.
        CancelCalls(FlyIn);
        Node.KillTweens();
        SetContentAlpha(1);
    }

    private void FlyIn()
    {
        SetContentAlpha(1);
        this.MoveAnchoredTo(_endPosition.XY(), FlySeconds).Ease(Ease.OutBack);
        this.ScaleTo(1, FlySeconds).Ease(Ease.OutBack);
    }

    private void SetContentAlpha(float alpha)
    {
        imageIcon.SetAlpha(alpha);
        textQuantity.SetAlpha(alpha);
    }

    private void PlaceAmount(bool isCentred)
    {
        var place = textQuantity.Rect.AnchoredPosition;
        // Remembered from the first call only, before any centring, so that a reused cell can
        // return from 0 to its designed offset.
        originOffsetTextQuantity ??= place.X;
        textQuantity.Rect.AnchoredPosition = place with { X = isCentred ? 0 : originOffsetTextQuantity.Value };
    }
}
