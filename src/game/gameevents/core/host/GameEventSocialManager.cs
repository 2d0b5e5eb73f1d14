/*
 * Answers questions about players from the host's social service, or from the made-up data of
 * GESocial_Adapter while no service is bound. Callers use one set of methods either way.
 */
namespace PVKGameEvent;

/// <summary>Holds the host's social service; without one the players are made up.</summary>
public static class GameEventSocialManager
{
    public static IGameEventSocialManager? Delegate { get; set; }

    public static GESocial_Adapter? InitWithAdapter(GESocial_Adapter? adapter, Node atTransform, bool isRunTime)
    {
        adapter = AdapterSetup.Resolve(adapter, atTransform, isRunTime, "GESocial_SocialServiceAdapter", "GESocial_QerdoLibsAdapter");
        // A null adapter at run time leaves the current service bound.
        if (adapter != null)
            Delegate = adapter.InitDelegate();
        return adapter;
    }

    public static Dictionary<string, object> GetCurrentUser() => Delegate?.GetCurrentUser() ?? GESocial_Adapter.GetFakeCurrentUser();

    public static void GetAroundUsers(string LeaderboardID, int numberOfUser, Action<List<Dictionary<string, object>>>? callBack)
    {
        // In the made-up case the callback runs before this method returns, so callers must be
        // ready for it.
        if (Delegate != null)
            Delegate.GetAroundUsers(LeaderboardID, numberOfUser, callBack);
        else
            callBack?.Invoke(GESocial_Adapter.GetFakeUsers(numberOfUser));
    }

    public static Sprite? GetFlagSprite(string countryCode) => Delegate?.GetFlagSprite(countryCode);
}
