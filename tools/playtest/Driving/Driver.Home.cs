namespace Marrowfen.Playtest;

public partial class Driver
{
    /// <summary>Home counts as free once nothing has covered it for this long, since some popups open a moment after it does.</summary>
    private const float HomeQuietSeconds = 1.2f;
    private const float HomeLookSeconds = 0.2f;

    /// <summary>What a player taps to get past something, in order of preference; a finished level's popups lead home.</summary>
    private static readonly string[] WaysOut = ["Close", "CLAIM", "CONTINUE", "OK", "Clear/Home", "Fail/Home"];

    /// <summary>Answers the consent form and closes popups as a player would, until the home screen is free.</summary>
    public void Home()
    {
        var quiet = 0f;
        for (var waited = 0f; quiet < HomeQuietSeconds; waited += HomeLookSeconds)
        {
            if (waited > 2 * Patience)
                throw Failure("The home screen did not come free.");
            Wait(HomeLookSeconds);
            quiet = IsHomeFree() ? quiet + HomeLookSeconds : 0;
            if (quiet == 0 && !AnswerConsent())
                LeaveWhatCoversHome();
        }
    }

    private bool IsHomeFree() => CanTap("Home/Play");

    private void LeaveWhatCoversHome()
    {
        if (WaysOut.FirstOrDefault(CanTap) is { } wayOut)
            Tap(wayOut);
        else if (Scene.Find<StateManager>() is { TopPopup: not null })
            PressKey(Key.Back);
    }
}
