/// <summary>The usual popup: opaque from the moment it enters, and fading away as its panel shrinks.</summary>
public class FadingPopup : GameState
{
    public override void OnEnter(bool isAnim)
    {
        ShowOpaque();
        base.OnEnter(isAnim);
    }

    public override void OnExit(bool isAnim)
    {
        FadeOut();
        base.OnExit(isAnim);
    }
}
