namespace Marrowfen.Playtest;

public partial class Driver
{
    /// <summary>Accepts the consent form if it is open, and tells whether it was.</summary>
    public bool AnswerConsent()
    {
        if (!Sandbox.Consent.IsFormOpen)
            return false;
        Tap(SampleConsent.AcceptLabel);
        return true;
    }

    /// <summary>Waits for a full-screen ad, sits through it, and waits until the game runs again.</summary>
    public void WatchAd()
    {
        Until(() => Sandbox.Ads.OnScreen is not null);
        Until(() => Sandbox.Ads.OnScreen is null && Time.Scale > 0);
    }
}
