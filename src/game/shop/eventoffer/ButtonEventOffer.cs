/// <summary>The seasonal offer's button on the home screen, with the countdown to the campaign's end.</summary>
public sealed class ButtonEventOffer : Component
{
    public Button? _button;
    public Text? _textTimer;

    /// <summary>The season's picture.</summary>
    public Image? _icon;

    /// <summary>
    /// The picture is left out of this check, so a button without one still works.
    /// </summary>
    private bool isWrongConfig => _button == null || _textTimer == null;

    public void SetActiveButton(bool isActive) => _button?.SetActive(isActive && !isWrongConfig);

    public bool IsButtonActive() => !isWrongConfig && _button!.Node.ActiveInScene;

    public string GetText() => isWrongConfig ? "" : _textTimer!.Value;

    public void ShowLook(SeasonLook look) => _icon?.Sprite = look.Icon;

    public void CheckUpdateUIButton(DateTime endOfEventDate)
    {
        // Once the countdown has hidden the button, later calls stop here until SetActiveButton
        // shows it again.
        if (isWrongConfig || !_button!.Node.Active)
            return;
        var left = endOfEventDate - Clock.Now;
        // One day, two hours, three minutes and four seconds left gives 01:02:03:04. The offer
        // popups copy this text through GetText, so their countdown is only as fresh as the last
        // call here.
        _textTimer!.Value = $"{left.Days:00}:{left.Hours:00}:{left.Minutes:00}:{left.Seconds:00}";
        if (left <= TimeSpan.Zero)
            SetActiveButton(false);
    }

    protected override void Awake()
    {
        if (isWrongConfig)
            Log.Error("Button Event Offer have some wrong config!!!");
        // The button stays hidden until a caller activates it with SetActiveButton(true).
        SetActiveButton(false);
    }
}
