/*
 * Starts the real executable on a temporary data folder and judges it from outside, by the files
 * it writes, its exit code and its error output. Where a test has to click, it first runs the same
 * scene in its own process through Driver, without a window, reads where the buttons stand, and
 * then sends real clicks to those points. xUnit makes a new instance for each test, so no test
 * sees the data folder of another.
 */
using Marrowfen.Playtest;
using Marrowfen.Sandbox;
using SocialServices.Demo.Basic;

namespace Marrowfen.Desktop.Tests;

[Collection(XDesktop.Collection)]
public sealed class ExecutableTests : IDisposable
{
    private readonly TemporaryFolder _data = new();

    public void Dispose() => _data.Dispose();

    [WindowFact]
    public void A_real_click_on_a_button_signs_a_guest_in_and_that_is_saved()
    {
        var guestButton = PlaceOf("GUEST", SocialDemoScene.Name);
        using var game = new GameProcess(_data.Path, options: ["--scene", SocialDemoScene.Name]);
        game.UntilWritten(LogFile.Name, "Firebase Initialized.");

        game.Click(guestButton);

        game.UntilWritten("prefs.json", "\"SocialServices_LastSignInType\": \"Guest\"");
        Assert.Equal((0, ""), game.Quit());
        Assert.DoesNotContain("Exception", File.ReadAllText(Path.Combine(_data.Path, LogFile.Name)));
    }

    [WindowFact]
    public void A_new_player_wins_the_tutorial_with_real_clicks()
    {
        // The rehearsal plays in a data folder of its own and is over before the game starts, so
        // the game still finds the folder of a new player.
        var (consent, toLevel, toys) = RehearseTutorial();
        using var game = new GameProcess(_data.Path);

        // Nothing tells from outside when a screen is ready, so the player keeps clicking. Three kinds cannot fill the holder.
        game.UntilWritten("prefs.json", "Sandbox_Consent", () => game.Click(consent));
        // The file is read before each round of clicks, so the rounds stop once the level is
        // saved, or once the game has exited, which then fails the wait.
        game.UntilWritten("prefs.json", "\"level\": 1", () => Array.ForEach([.. toLevel, .. toys], game.Click));

        Assert.Equal((0, ""), game.Quit());
        Assert.DoesNotContain("Exception", File.ReadAllText(Path.Combine(_data.Path, LogFile.Name)));
    }

    [WindowFact]
    public void A_second_instance_on_the_same_folder_is_turned_away_and_the_first_quits_cleanly()
    {
        using var first = new GameProcess(_data.Path);
        // Reading Window blocks until the first game's window shows. Without it the two would race
        // for the folder, and either might be the one turned away.
        Assert.NotEmpty(first.Window);

        using var second = new GameProcess(_data.Path);

        Assert.Equal((1, $"Marrowfen is already running on {_data.Path}. Close it, or use --data DIR."), second.Exit());
        Assert.Equal((0, ""), first.Quit());
    }

    [WindowFact]
    public void Without_a_display_or_a_usable_GL_it_says_so_in_one_line()
    {
        using (var game = new GameProcess(_data.Path, environment => environment.Remove("DISPLAY")))
            Assert.Equal((1, "Marrowfen cannot open its window: there is no display."), game.Exit());

        using (var game = new GameProcess(_data.Path, environment => environment["MESA_GL_VERSION_OVERRIDE"] = "2.1"))
            Assert.Equal((1, "Marrowfen cannot open its window: the display does not offer OpenGL 3.3."), game.Exit());
    }

    /// <summary>Where a button stands, found by running the scene without a window.</summary>
    private static Vector2 PlaceOf(string button, string scene)
    {
        using var rehearsal = new Driver(DriverOptions.Parse(["--scene", scene]));
        return PlaceOf(button, rehearsal);
    }

    private static Vector2 PlaceOf(string button, Driver rehearsal)
    {
        // The scene runs on until the button can be tapped. Asked sooner, First could find nothing
        // and throw.
        rehearsal.Until(() => rehearsal.CanTap(button));
        return ScreenReader.BoundsOf(ScreenReader.Find(button).First()).Center;
    }

    private static (Vector2 Consent, Vector2[] ToLevel, Vector2[] Toys) RehearseTutorial()
    {
        using var data = new TemporaryFolder();
        using var rehearsal = new Driver(DriverOptions.Parse(["--data", data.Path]));
        // Each place can be read only while its screen is up, so the rehearsal has to play forward
        // in the player's order: consent, home, popup, level.
        var consent = PlaceOf(SampleConsent.AcceptLabel, rehearsal);
        rehearsal.Home();
        var homePlay = PlaceOf("Home/Play", rehearsal);
        rehearsal.Click(homePlay);
        var popupPlay = PlaceOf("PLAY", rehearsal);
        rehearsal.StartLevel();
        var board = GameManager.I;
        // The query is lazy. The spread in the return statement runs it, while the rehearsal and
        // its camera are still there.
        var toys = board.FreeObjects.Select(toy => board.CameraMain.WorldToScreen(toy.Node.Position).XY());
        return (consent, [homePlay, popupPlay], [.. toys]);
    }
}
