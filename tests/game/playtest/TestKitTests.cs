/*
 * Tests the harness that the other tests stand on: what a theory row, a relaunch and a throwing
 * game callback leave behind, with the static _runs as the probe for reset statics.
 */
namespace Marrowfen.Game.Tests;

public sealed class TestKitTests : EngineTest
{
    private static int _runs;

    [Theory]
    [InlineData(Ease.InSine)]
    [InlineData(Ease.OutBack)]
    public void Every_row_has_statics_of_its_own_and_arguments_of_its_own_types(Ease ease)
    {
        // The second row passes only if _runs is back at 0; a static kept from the first row would
        // make this 2.
        Assert.Equal(1, ++_runs);
        Assert.True(Enum.IsDefined(ease));
    }

    [Fact]
    public void A_relaunch_keeps_the_data_the_clock_and_plain_locals_but_no_statics()
    {
        _runs = 5;
        Prefs.SetInt("coins", 12);
        Play("clock 2027-01-02T03:00:00+09:00\nnet off");
        var (id, ease) = (Device.Id, Ease.InCirc);

        Relaunch(() =>
        {
            Assert.Equal((0, 12, id, Ease.InCirc), (_runs, Prefs.GetInt("coins"), Device.Id, ease));
            Assert.Equal(new DateTime(2027, 1, 2, 3, 0, 0), Clock.Now);
            Assert.False(Device.IsOnline);
            Wait(1);
            Assert.Throws<InvalidOperationException>(() => Relaunch(() => throw new InvalidOperationException()));
        });
    }

    [Fact]
    public void An_exception_in_the_game_fails_the_verb_during_which_it_happens()
    {
        // Due after 0.5 s, so it throws inside the one-second Wait.
        Tween.After(0.5f, () => throw new InvalidOperationException("boom"));
        Assert.Contains("boom", Assert.Throws<PlaytestException>(() => Wait(1)).Message);
    }
}
