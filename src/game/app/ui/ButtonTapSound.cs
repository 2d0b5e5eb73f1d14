/// <summary>Clicks and knocks when its object is touched, whether or not that is a button.</summary>
public sealed class ButtonTapSound : Component, IPointerHandler
{
    public bool playSoundByDefault = true;
    public bool vibrateByDefault = true;

    public void OnPointerDown(Vector2 position)
    {
        if (playSoundByDefault)
            AudioSystem.playEffect("Button2");
        if (vibrateByDefault)
            VibrateManager.I.Haptic(Haptic.LightImpact);
    }
}
