/// <summary>The sound and knock of a press, for a button that neither moves nor darkens.</summary>
public sealed class SoundVibrateButton : Component, IPointerHandler
{
    public void OnPointerDown(Vector2 position)
    {
        var answers = Node.Require<Button>().Answers;
        AudioSystem.playEffect(answers ? "Button2" : "ui_decline");
        if (answers)
            VibrateManager.I.Haptic(Haptic.LightImpact);
    }
}
