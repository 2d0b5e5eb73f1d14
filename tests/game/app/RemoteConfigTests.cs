/*
 * Checks how fetched text becomes typed settings, and that callbacks waiting for it run whatever
 * the values look like. Fetch serves raw strings and waits until the fetch has finished; the
 * results are then read from the static fields of FirebaseRemoteConfigMgr.
 */
using static FirebaseRemoteConfigMgr;

namespace Marrowfen.Game.Tests;

public sealed class RemoteConfigTests : RemoteValuesTest
{
    [Fact]
    public void Sound_values_are_taken_and_the_waiting_callbacks_then_run_in_order()
    {
        List<string> calls = [];
        // The text is built when the callback runs, so "first 75" proves that values are stored
        // before the callbacks are called.
        WaitForLoaded(() => calls.Add($"first {coinToContinue}"));
        WaitForLoaded(() => calls.Add("second"));

        Fetch(("CoinToContinue", "75"), ("ShowTimer", "false"), ("RepeatObject", "1,3"), ("OptionLevelFail", "7,a,2,1"),
            ("LevelShowInterGeneral", "2"), ("TileSize", "120,5"));
        // Loading is already over, so this callback runs at once; the assertion follows with no
        // wait between.
        WaitForLoaded(() => calls.Add("late"));

        Assert.Equal(["first 75", "second", "late"], calls);
        // "1,3" means enabled with a count of 3. The comma in "120,5" is read as a decimal point,
        // giving 120.5, though it still leaves an error breadcrumb.
        Assert.Equal((false, true, 3, 2, 120.5f), (showTime, enableRepeatObject, loopObjectInLevel, levelShowInterGeneral, TileSize));
        Assert.Equal([7, 2, 1], optionLevelFailValues);
        Assert.Single(Sandbox.CrashReporter.Breadcrumbs, "FRC_TileSize_ERROR");
        Relaunch(() => Assert.Equal(120.5f, RemoteConfigCachingManager.GetTileSizeWithCaching()));
    }

    [Theory]
    [InlineData("letters", "1;3", "80")]
    [InlineData("99999999999", "1,99999999999", "NaN")]
    public void Bad_values_keep_the_defaults_and_the_fetch_still_ends(string coins, string repeat, string tileSize)
    {
        Fetch(("CoinToContinue", coins), ("RepeatObject", repeat), ("TileSize", tileSize), ("LevelShowAdBreak", "1"),
            ("OptionLevelFail", "7,2"), ("CurrencyRates", "[oops"), ("CustomLevel", "{\"level\""));

        Assert.Equal((100, false, 1, 100f, 4), (coinToContinue, enableRepeatObject, loopObjectInLevel, TileSize, levelShowAdBreak));
        Assert.Equal([0, 0, 0], optionLevelFailValues);
        Assert.Null(CustomLevelData);
        Assert.Equal(2, Sandbox.CrashReporter.Breadcrumbs.Count(line => line == "FRC_CoinToContinue_ERROR"));
    }
}
