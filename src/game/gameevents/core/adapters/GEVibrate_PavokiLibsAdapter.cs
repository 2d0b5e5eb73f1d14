/*
 * Maps each of the framework's three impact strengths to one Haptic value for the game's vibration
 * manager, and returns itself from InitDelegate as the object that receives those calls.
 */
using GameHaptics = PavokiLibs.Vibrate.VibrateManager;

namespace PVKGameEvent;

/// <summary>Plays the events' impacts under the player's vibration switch.</summary>
public sealed class GEVibrate_PavokiLibsAdapter : GEVibrate_Adapter, IGameEventVibrateManager
{
    public override IGameEventVibrateManager InitDelegate() => this;

    public void TriggerLightImpact() => GameHaptics.Haptic(Haptic.LightImpact);

    public void TriggerMediumImpact() => GameHaptics.Haptic(Haptic.MediumImpact);

    public void TriggerHeavyImpact() => GameHaptics.Haptic(Haptic.HeavyImpact);
}
