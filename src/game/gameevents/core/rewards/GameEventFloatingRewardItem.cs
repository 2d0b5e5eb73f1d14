/*
 * Plays one reward through a cycle of set-up, float and switch-off. Init has to come before
 * activation: it stores the reward, the place and the bonus and draws the look, and OnEnable then
 * starts PlayAnimation. The Float coroutine waits for the tween, reports completion and
 * deactivates the item, so the next activation plays whatever Init stored last.
 */
namespace PVKGameEvent.DynamicReward;

/// <summary>One floating reward. It plays whenever it is activated, and deactivates itself to be used again.</summary>
public class GameEventFloatingRewardItem : GameEventElement
{
    public const string Sound = "FloatingReward_GetItem";

    private const float PulseSeconds = 0.12f;

    public Image _imageIcon = null!;
    public Text _textQuantity = null!;
    public Image loopIcon = null!;
    public Image tagIcon = null!;
    public Image[] decorImages = [];
    public Action? OnAnimationComplete;

    private RewardData? _reward;
    private Vector3 _showPosition;
    private int _bonus = 1;
    private bool _useLocalPosition;

    private GameEventRewardTypeList? RewardTypeList => field ??= this.LoadConfig<GameEventRewardTypeList>();

    private List<Graphic> Graphics => [_imageIcon, _textQuantity, loopIcon, tagIcon, .. decorImages];

    public static string GetFormatTime(int minutes) => RewardLook.FormatTime(minutes);

    public virtual void PlayAnimation()
    {
        if (_useLocalPosition)
            Node.LocalPosition = _showPosition;
        else
            Node.Position = _showPosition;
        GameEventManager.I?.AudioSystem?.PlaySound(Sound);
        Run(Float());
    }

    public virtual void Init(RewardData reward, Vector3 showPosition, int bonus, bool useLocalPosition)
    {
        (_reward, _showPosition, _bonus, _useLocalPosition) = (reward, showPosition, bonus, useLocalPosition);
        RewardLook.ShowIcon(_imageIcon, reward, RewardTypeList);
        RewardLook.ShowTimeMarks(reward, loopIcon, tagIcon);
        ShowAmount(times: 1);
    }

    protected override void OnEnable()
    {
        // An activation before the first Init has no reward to show, so it plays nothing.
        if (_reward != null)
            PlayAnimation();
    }

    private IEnumerator<Wait> Float()
    {
        // A bonus of 1 passes no callback and the amount stays. Otherwise the callback rewrites
        // the text: 50 with a bonus of 2 goes from +50 to +100.
        yield return Wait.For(RewardFloat.Play(this, Graphics, PulseSeconds, _bonus == 1 ? null : () => ShowAmount(_bonus)));

        OnAnimationComplete?.Invoke();
        // Cleared so that a reused item does not call the last run's subscriber again; subscribe
        // anew for each run.
        OnAnimationComplete = null;
        SetActive(false);
    }

    private void ShowAmount(int times)
    {
        // The factor applies to minutes as well: 90 timed minutes taken twice read +3h.
        var amount = _reward!.Quantity * times;
        _textQuantity.Value = _reward.IsTimed ? $"+{GetFormatTime(amount)}" : $"+{amount}";
    }
}
