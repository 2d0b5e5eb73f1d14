namespace Marrowfen.Game.Tests;

/// <summary>The base of a test that needs this launch's remote values, but no screen beyond the loading one.</summary>
public abstract class RemoteValuesTest : GameTest
{
    protected void Fetch(params (string Key, string Value)[] served)
    {
        foreach (var (key, value) in served)
            Sandbox.RemoteConfig.Serve(key, value);
        Until(() => FirebaseRemoteConfigMgr.isFinish);
    }
}
