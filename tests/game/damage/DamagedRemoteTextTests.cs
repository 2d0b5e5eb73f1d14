namespace Marrowfen.Game.Tests;

public sealed class DamagedRemoteTextTests : GameTest
{
    private const string EventIndex = "GameEvent";

    // Every text that the game asks for is damaged at once, but for the index, without which no event would read its own.
    [Theory]
    [InlineData(Damage.Empty, false)]
    [InlineData(Damage.Empty, true)]
    [InlineData(Damage.CutShort, false)]
    [InlineData(Damage.CutShort, true)]
    [InlineData(Damage.Garbage, false)]
    [InlineData(Damage.Garbage, true)]
    public void A_level_can_be_won(Damage damage, bool toTheIndex)
    {
        HashSet<string> asked = [];
        Sandbox.RemoteConfig.Alters = (key, text) =>
        {
            asked.Add(key);
            return key == EventIndex == toTheIndex ? damage.ApplyTo(text) : text;
        };
        if (toTheIndex)
            Play(DamagedDataTests.ShortLevels);

        Play($"pref level 27\n{DamagedDataTests.WinALevel}\nexpect-pref level 28");

        Assert.Contains(toTheIndex ? EventIndex : "MissionPass", asked);
    }
}
