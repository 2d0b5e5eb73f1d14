namespace Marrowfen.Playtest;

public sealed partial class Monkey
{
    private const float SecondsToGetHome = 150;
    private const float LookSeconds = 0.3f;

    /// <summary>What leads towards home, in order of preference.</summary>
    private static readonly string[] WaysHome =
        [SampleConsent.AcceptLabel, "HOME", "Clear/Home", "No thanks", "Close", "CANCEL", "CLAIM", "CONTINUE", "OK", "Pause"];

    /// <summary>Proves that there is a way home: first in the world as it is, so that no screen may need the network to be left.</summary>
    private void GoHome()
    {
        Note("looks for the way home");
        for (var waited = 0f; !_driver.CanTap("Home/Play"); waited += LookSeconds)
        {
            if (waited > SecondsToGetHome)
                throw _driver.Failure("There is no way home.");
            HeadHome();
            _driver.Wait(LookSeconds);
            _watchdog.Check();
        }

        Behave();
    }

    // The obvious way may lead in a circle, and a lesson lets nothing through but what it teaches, so at times it tries anything.
    private void HeadHome()
    {
        if (!OneIn(5) && WaysHome.FirstOrDefault(_driver.CanTap) is { } way)
        {
            Note($"tap {way}");
            _driver.Tap(way);
        }
        else if (!TrySolving())
        {
            AnyOf<Action>([PressBack, TapWidget, TapAnywhere])();
        }
    }
}
