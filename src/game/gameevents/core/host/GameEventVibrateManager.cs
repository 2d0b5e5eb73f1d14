/*
 * Forwards three strengths of impact to the haptics that the host's adapter supplies.
 * InitWithAdapter binds them, and until then the triggers are silently skipped, so callers need no
 * check.
 */
namespace PVKGameEvent;

/// <summary>The host's haptics.</summary>
public interface IGameEventVibrateManager
{
    void TriggerLightImpact();

    void TriggerMediumImpact();

    void TriggerHeavyImpact();
}

/// <summary>The base of a host's haptics adapter.</summary>
public class GEVibrate_Adapter : Component
{
    /// <summary>
    /// A host's adapter overrides this; the base returns null, so binding it leaves haptics off.
    /// </summary>
    public virtual IGameEventVibrateManager? InitDelegate() => null;
}

/// <summary>Holds the host's haptics; without them an impact does nothing.</summary>
public static class GameEventVibrateManager
{
    public static IGameEventVibrateManager? Delegate { get; set; }

    public static GEVibrate_Adapter? InitWithAdapter(GEVibrate_Adapter? adapter, Node atTransform, bool isRunTime)
    {
        adapter = AdapterSetup.Resolve(adapter, atTransform, isRunTime, "GEVibrate_PavokiLibsAdapter", "GEVibrate_QerdoLibsAdapter");
        // When no adapter is resolved, a delegate that was set directly is kept.
        if (adapter != null)
            Delegate = adapter.InitDelegate();
        return adapter;
    }

    public static void TriggerLightImpact() => Delegate?.TriggerLightImpact();

    public static void TriggerMediumImpact() => Delegate?.TriggerMediumImpact();

    public static void TriggerHeavyImpact() => Delegate?.TriggerHeavyImpact();
}
