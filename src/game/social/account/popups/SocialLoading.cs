namespace SocialServices.Screens;

/// <summary>The overlay with a status text. It always has a countdown, so that it ends even when nobody hides it.</summary>
public sealed class SocialLoading : Component
{
    public Node panel = null!;
    public Text txtInfor = null!;
    public Element spinner = null!;

    private float timeRemain;

    public void Show(string msg, float TimeRemain)
    {
        (txtInfor.Value, timeRemain) = (msg, TimeRemain);
        spinner.SetActive(true);
        panel.SetActive(true);
    }

    /// <summary>Stays for the delay, with a last text unless that is empty.</summary>
    public void Hide(string? msg, float timeDelay)
    {
        var hasResult = !string.IsNullOrEmpty(msg);
        Show(hasResult ? msg! : txtInfor.Value, timeDelay);
        spinner.SetActive(!hasResult);
    }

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
