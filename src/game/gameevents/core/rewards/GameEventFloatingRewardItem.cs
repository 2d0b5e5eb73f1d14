namespace PVKGameEvent.DynamicReward;

/// <summary>One floating reward. It plays whenever it is activated, and deactivates itself to be used again.</summary>
public class GameEventFloatingRewardItem : GameEventElement
{
    public const string Sound = "FloatingReward_GetItem";

    private const float RestScale = 0.9f;
    private const float PopSeconds = 0.3f;
    private const float HoldSeconds = 0.3f;
    private const float RiseHeight = 200;
    private const float RiseSeconds = 1.2f;
    private const float BonusRiseDelay = 0.2f;
    private const float PulseScale = 1.2f;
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
        Graphics.ForEach(graphic => graphic.Alpha = 1);
        GameEventManager.I?.AudioSystem?.PlaySound(Sound);
        Run(Float());
    }

    public virtual void Init(RewardData reward, Vector3 showPosition, int bonus, bool useLocalPosition)
    {
        (_reward, _showPosition, _bonus, _useLocalPosition) = (reward, showPosition, bonus, useLocalPosition);
        Node.KillTweens();
        this.Scaled(0);
        _imageIcon.Sprite = RewardLook.IconOf(reward, RewardTypeList);
        RewardLook.ShowTimeMarks(reward, loopIcon, tagIcon);
        ShowAmount(times: 1);
    }

    protected override void OnEnable()
    {
        if (_reward != null)
            PlayAnimation();
    }

    private IEnumerator<Wait> Float()
    {
        yield return this.ScaleTo(RestScale, PopSeconds).Ease(Ease.OutBack).Finished;
        yield return Wait.RealSeconds(HoldSeconds);

        this.MoveLocalYTo(Node.LocalPosition.Y + RiseHeight, RiseSeconds).Ease(Ease.InQuad).Delay(_bonus == 1 ? 0 : BonusRiseDelay);
        if (_bonus != 1)
        {
            yield return this.ScaleTo(PulseScale, PulseSeconds).Ease(Ease.Linear).Finished;
            ShowAmount(_bonus);
            yield return this.ScaleTo(RestScale, PulseSeconds).Ease(Ease.Linear).Finished;
        }

        var fades = Graphics.ConvertAll(graphic => graphic.FadeTo(0, RiseSeconds).Ease(Ease.InQuad));
        yield return fades[^1].Finished;

        OnAnimationComplete?.Invoke();
        OnAnimationComplete = null;
        SetActive(false);
    }

    private void ShowAmount(int times)
    {
        var amount = _reward!.Quantity * times;
        _textQuantity.Value = _reward.IsTimed ? $"+{GetFormatTime(amount)}" : $"+{amount}";
    }
}
