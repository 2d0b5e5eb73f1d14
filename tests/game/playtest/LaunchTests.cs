/*
 * Checks that a launch which cannot go ahead is refused with a message that helps, whether its
 * folder is in use or an option is wrong.
 */
using Marrowfen.Desktop;

namespace Marrowfen.Game.Tests;

public sealed class LaunchTests : EngineTest
{
    /// <summary>
    /// The running test already holds this folder, so opening it again must throw.
    /// </summary>
    [Fact]
    public void A_second_instance_on_the_same_folder_stops_with_a_clear_message() =>
        Assert.Contains("already running", Assert.Throws<LaunchException>(() => Launch.Open(Options.Launch)).Message);

    [Theory]
    [InlineData("--data", "The options are")]
    [InlineData("--colour red", "The options are")]
    [InlineData("--server file:///etc", "http or https")]
    [InlineData("--scene Attic", "The scenes are")]
    public void A_wrong_option_is_explained(string options, string explanation)
    {
        // The script itself does nothing, so the failure can only come from the options.
        var failure = Assert.Throws<PlaytestException>(() => ScriptRunner.Run(["wait 0"], options.Split(' '), TextWriter.Null));
        Assert.Contains(explanation, failure.Message);
    }
}
