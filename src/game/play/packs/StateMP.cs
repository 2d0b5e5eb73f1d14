/// <summary>A popup with no rules of its own, which shows itself a moment after it is opened. It tells how to get more packs.</summary>
public sealed class StateMP : FadingPopup
{
    public const string Name = "MorePacks";

    private const float Delay = 0.1f;

    public override void OnEnter(bool isAnim)
    {
        CanvasGroup.Alpha = 0;
        After(Delay, () => base.OnEnter(isAnim));
    }

    public override void OnKeyBack() => OnCloseClicked();

    public void OnCloseClicked() => StateManager.I.ExitPopUp();
}
