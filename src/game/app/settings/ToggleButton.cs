/// <summary>A small on/off button that shows its state as a picture and, on a button of the skin, as its colour.</summary>
public class ToggleButton : Component
{
    public Image status = null!;
    public Sprite onSprite = null!;
    public Sprite offSprite = null!;

    public virtual void UpdateStatus(bool isOn)
    {
        status.Sprite = isOn ? onSprite : offSprite;
        Node.Get<SkinButton>()?.SetTone(isOn ? Tone.Green : Tone.Grey);
    }

    public virtual void OnClicked()
    {
    }

    /// <summary>Shows the stored state.</summary>
    public virtual void UpdateStatus()
    {
    }
}

/// <summary>Switches the sound effects.</summary>
public sealed class ButtonSound : ToggleButton
{
    public override void OnClicked()
    {
        GameData.ToggleSound();
        UpdateStatus();
    }

    public override void UpdateStatus() => UpdateStatus(GameData.GetIsSound());
}

/// <summary>Switches the haptics, and knocks once when they come on.</summary>
public sealed class ButtonVibrate : ToggleButton
{
    public override void OnClicked()
    {
        GameData.ToggleVibrate();
        VibrateManager.I.Haptic(Haptic.LightImpact);
        UpdateStatus();
    }

    public override void UpdateStatus() => UpdateStatus(GameData.GetIsVibrate());
}

/// <summary>Switches nothing: the game has no music.</summary>
public sealed class ButtonMusic : ToggleButton;
