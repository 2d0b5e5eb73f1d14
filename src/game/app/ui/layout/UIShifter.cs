/// <summary>Moves things down from the top edge: a little on a plain screen, and clear of the notch on one that has it.</summary>
public sealed class UIShifter : Component
{
    private const float PlainShift = 20;
    private const float NotchShift = 100;

    public RectNode[] uiNeedShift = [];

    protected override void Start()
    {
        var shift = new Vector2(0, Screen.SafeArea.Height == Screen.Height ? PlainShift : NotchShift);
        foreach (var rect in uiNeedShift)
            rect.AnchoredPosition -= shift;
    }
}
