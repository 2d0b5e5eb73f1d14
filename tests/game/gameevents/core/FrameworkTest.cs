/*
 * Gives the event tests their common ground: Install puts the framework into the scene, AddEvent
 * registers a RecordingEvent with the manager, and Serve publishes remote config values. What the
 * framework calls on such an event is written to Heard as "id: what", for example "missionpass:
 * hide", so tests can compare calls across events in order. Install has to come before AddEvent,
 * which needs the manager.
 */
using PVKGameEvent;

namespace Marrowfen.Game.Tests.GameEvents;

/// <summary>The framework alone in a scene, with the game as its host.</summary>
public abstract class FrameworkTest : EngineTest
{
    protected const string Token = "Token";

    protected List<string> Heard { get; } = [];

    protected static GameEventManager Manager => GameEventManager.I!;

    protected void Install()
    {
        GameEventsInstaller.Install(Scene.Root);
        Step();
    }

    protected RecordingEvent AddEvent(GameEventInfo info)
    {
        var gameEvent = Scene.Add(RectNode.Of(new RecordingEvent(info, Heard)));
        Manager.AddEvent(gameEvent);
        return gameEvent;
    }

    protected void Serve(params (string Key, string Text)[] values)
    {
        foreach (var (key, text) in values)
            Sandbox.RemoteConfig.Serve(key, text);
        // Settings come before the fetch, and both calls are awaited, so the served values are
        // active when Serve returns.
        Await(Services.Get<IRemoteConfig>().SetSettings(new RemoteConfigSettings(TimeSpan.Zero, TimeSpan.Zero)));
        Await(Services.Get<IRemoteConfig>().FetchAndActivate());
    }

    protected sealed class RecordingEvent(GameEventInfo info, List<string> heard) : GameEvent
    {
        public bool HasHomeRewards;
        public bool IsBroken;

        public DefaultEventConfig[] Configs { get; private set; } = [];

        public override GameEventInfo GameEventType() => info;

        /// <summary>
        /// The fetched configs also decide IsEnableInHomeUI: an event without one stays disabled at
        /// home.
        /// </summary>
        public override void FetchConfig() => Configs = this.FetchEvents<DefaultEventConfig>(info.Id);

        public override void SetData(string? data) { }

        public override string? GetData() => null;

        public override bool IsEnableInHomeUI() => Configs.Length > 0;

        public override bool CheckAutoShow(int inHomeCount) => false;

        public override void EnterHome(int inHomeCount)
        {
            // Recorded before the base call, so that anything the base sets off is heard after it.
            Hear($"home {inHomeCount}");
            base.EnterHome(inHomeCount);
        }

        /// <summary>
        /// The throw happens while the argument is evaluated, so a broken event fails without
        /// leaving an entry.
        /// </summary>
        public override void PlayGame() => Hear(IsBroken ? throw new InvalidOperationException("broken") : "play");

        public override void OnHide() => Hear("hide");

        public override bool CheckRewardsOnButtonAtHome()
        {
            if (HasHomeRewards)
                Hear("animates");
            return HasHomeRewards;
        }

        /// <summary>
        /// Token is the one internal item known here; other ids give null.
        /// </summary>
        public override Sprite? GetInternalItemSprite(string itemID) => itemID == Token ? Art.Icons.Gem : null;

        public override void IncreaseInternalItem(string itemID, int amount) => Hear($"{amount} {itemID}");

        public void OnMatch(Dictionary<string, object> message) => Hear($"match {message["screenPosition"]}");

        private void Hear(string what) => heard.Add($"{info.Id}: {what}");
    }
}
