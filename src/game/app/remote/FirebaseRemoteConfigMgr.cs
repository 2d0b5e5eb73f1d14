using PVKGameEvent;
using ZEdidaruvo.Ads;
using ZEdidaruvo.FirebaseService;

/// <summary>The game's tuning, as static values: built-in defaults until this launch's fetch has ended, the fetched ones after.</summary>
public sealed partial class FirebaseRemoteConfigMgr : Component
{
    /// <summary>This launch's values are in. It stays false when Firebase never comes up.</summary>
    public static bool isFinish;

    private static readonly List<Action> _onFinishFetchData = [];

    private static IRemoteConfig Remote => Services.Get<IRemoteConfig>();

    /// <summary>Runs the callback once the values are in; at once when they already are.</summary>
    public static void WaitForLoaded(Action? callback)
    {
        if (isFinish)
            callback?.Invoke();
        else if (callback != null)
            _onFinishFetchData.Add(callback);
    }

    protected override void Awake()
    {
        Scene.Keep(this);
        FirebaseInstance.CheckAndTryInit(() => Run(Fetch()));
    }

    // A step that fails is not reported: the service then answers with an earlier launch's values, or the defaults.
    private static IEnumerator<Wait> Fetch()
    {
        var defaults = Defaults();
        APSRemoteConfig.SetDefaultValues(defaults);
        yield return Wait.For(Remote.SetDefaults(defaults));
        yield return Wait.For(Remote.SetSettings(new RemoteConfigSettings(TimeSpan.Zero, TimeSpan.Zero)));
        yield return Wait.For(Remote.FetchAndActivate());

        ReadValues();
        UpdatePara();
        isFinish = true;
        _onFinishFetchData.ForEach(Guard.Run);
        _onFinishFetchData.Clear();
        APSRemoteConfig.OnUpdateParameter();
        GameEventManager.FetchConfigWhenStarted();
        RemoteConfigCachingManager.Save();
    }
}
