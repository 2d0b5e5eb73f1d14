using PVKGameEvent.WeeklyChallenge;

namespace Marrowfen.Game.Tests.WeeklyChallenge;

/// <summary>The whole game with its default settings, less the other events and the chests, whose popups would get in the way.</summary>
public abstract class WeeklyTest : GameTest
{
    protected const string Bar = "WeeklyChallenge";

    protected static WeeklyChallengeGameEvent Weekly => GESManager.I.WeeklyChallengeGameEvent;
    protected static CheckPointManager Ladder => Weekly.checkPointManager;

    /// <summary>A player whose next level has this number.</summary>
    protected void BeAtLevel(int level) => Play($"""
        pref level {level - 1}
        pref LevelChestReward 99
        pref Sandbox_Consent 1
        remote DailyReward ""
        remote MissionPass ""
        """);

    /// <summary>Serves daily seasons since new year in place of the default configuration.</summary>
    protected void ServeLadder(string checkpoints, int pauseDays = 0) => Sandbox.RemoteConfig.Serve("WeeklyChallenge", $$"""
        {"enable":true,"startDate":"2026-01-01","loop":{"type":"day","value":1,"delay":{{pauseDays}}},"Objects":[1,2],
         "Checkpoints":[{{checkpoints}}]}
        """);

    protected static string Rung(int mission, int reward, string type = "C") =>
        $$"""{"mission":{{mission}},"reward":{{reward}},"type":"{{type}}"}""";

    /// <summary>Wins a level with so many objects, and stops as home's show begins.</summary>
    protected static void Win(int objects) => Weekly.CheatIncreaseProgress(objects);

    protected void Claim()
    {
        Until(() => CanTap("CLAIM"));
        Tap("CLAIM");
        Until(() => Weekly.CanOpenPopup);
        Wait(1);
    }
}
