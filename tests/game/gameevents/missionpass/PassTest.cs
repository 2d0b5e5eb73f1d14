using Marrowfen.Game.Common;
using PVKGameEvent;
using RedeRirov.MissionPass;
using RedeRirov.MissionPass.Data;
using Hub = RedeRirov.MissionPass.MissionPassGameEventDataManager;

namespace Marrowfen.Game.Tests.GameEvents;

/// <summary>The real game with a short pass: weekly seasons from Monday 8 June, open at level 10, and rungs of 0, 2 and 3 wins.</summary>
public abstract class PassTest : GameTest
{
    protected const string Key = "MissionPass";
    protected const string Weekly = """ "startDate":"2026-06-08","loop":{"type":"day","value":7,"delay":0} """;

    protected static readonly string[] Rungs =
        [Rung("L,0", "C,10", "C,100"), Rung("L,2", "C,20", "C,200 H,2"), Rung("L,3", "C,30", "C,300")];

    private int _coinsAtStart;

    protected static MissionPassGameEvent Pass => (MissionPassGameEvent)GameEventManager.I!.GetGameEvent(GameEventConstant.MISSION_PASS)!;
    protected static MissionPassUserProgress Progress => Hub.UserProgress!;
    protected static string ProgressKey => new MissionPassConfigData().PlayerPrefsKeyUserProgress;

    /// <summary>The coins gained since the game reached home, once those in flight have landed.</summary>
    protected int Earned
    {
        get
        {
            Wait(1);
            return GameData.GetGem() - _coinsAtStart;
        }
    }

    /// <summary>Each list is given with spaces between its entries; null leaves it out.</summary>
    protected static string Rung(string missions, string? free = null, string? vip = null) =>
        $$$"""{"checkpoint":{"missions":{{{List(missions)}}},"free":{{{List(free)}}},"vip":{{{List(vip)}}}}}""";

    protected static string Config(string[]? rungs = null, string schedule = Weekly) =>
        $$"""{"enable":true,{{schedule}},"levelRequired":10,"themes":[0,1,7],"checkpoints":[{{string.Join(',', rungs ?? Rungs)}}]}""";

    protected static void Win(int levels)
    {
        for (var level = 0; level < levels; level++)
            GameEventManager.I!.OnCompleteLevel();
    }

    protected void Begin(string? config = null, int level = 10)
    {
        Play($"pref Sandbox_Consent 1\npref level {level}\nstore ok");
        Resume(config ?? Config());
    }

    /// <summary>Reaches home with these configurations as the only events; the first has the key <see cref="Key"/>.</summary>
    protected void Resume(params string[] configs)
    {
        Serve(configs);
        Home();
        _coinsAtStart = GameData.GetGem();
    }

    /// <summary>Makes these configurations the only events, for a game that has not started yet.</summary>
    protected void Serve(params string[] configs)
    {
        var keys = configs.Select((_, i) => i == 0 ? Key : Key + i).ToList();
        Sandbox.RemoteConfig.Serve("DailyReward", "");
        var index = new GameEventConfig { events = [.. keys.Select(key => new GameEventData { key = key, type = "missionpass" })] };
        Sandbox.RemoteConfig.Serve("GameEvent", GameJson.Write(index));
        foreach (var (key, config) in keys.Zip(configs))
            Sandbox.RemoteConfig.Serve(key, config);

        MissionPassGameEvent.AutoShow = false;
    }

    /// <summary>Taps the home button and waits until the ladder takes taps.</summary>
    protected void Open()
    {
        Tap("MissionPassButton");
        Wait(0.1f);
        Until(() => CanTap("Info"));
    }

    protected void Close()
    {
        Tap("Close");
        Wait(0.5f);
    }

    protected void BuyPremium()
    {
        Tap("ACTIVATE");
        Tap("Buy Mission Pass");
        Until("ACTIVE");
        Wait(3);
    }

    protected void ReturnHomeAfter(int days)
    {
        AdvanceClock(TimeSpan.FromDays(days));
        StateManager.I.StateHome.RefreshGameEvents();
        Wait(0.6f);
    }

    private static string List(string? entries) => GameJson.Write(entries?.Split(' '));
}
