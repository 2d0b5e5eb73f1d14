namespace SocialServices.Screens;

/// <summary>The overlay with a status text. It always has a countdown, so that it ends even when nobody hides it.</summary>
public sealed class SocialLoading : Component
{
    public Node panel = null!;
    public Text txtInfor = null!;

    private float timeRemain;

    public void Show(string msg, float TimeRemain)
    {
        (txtInfor.Value, timeRemain) = (msg, TimeRemain);
        panel.SetActive(true);
    }

    /// <summary>Stays for the delay, with a last text unless that is empty.</summary>
    public void Hide(string? msg, float timeDelay) => Show(string.IsNullOrEmpty(msg) ? txtInfor.Value : msg, timeDelay);

    public void HideInstant()
    {
        panel.SetActive(false);
        timeRemain = 0;
    }

    protected override void FixedUpdate()
    {
        if (panel.Active && (timeRemain -= Time.FixedDelta) <= 0)
            HideInstant();
    }
}
