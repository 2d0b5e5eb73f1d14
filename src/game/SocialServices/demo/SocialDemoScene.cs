namespace SocialServices.Demo.Basic;

/// <summary>The scene in which whoever integrates the library can try its services, one tab each. The game never opens it.</summary>
public static class SocialDemoScene
{
    public const string Name = "SocialDemo";

    public static void Build(Node scene)
    {
        // A tester wants to read every step, and to see every change at once.
        SocialServicesScriptable.I?.EnableInfoLog = true;
        SocialServicesInstaller.Install(scene);
        foreach (var service in scene.GetInChildren<CachingService>())
            service.Caching.IsCaching = false;

        scene.AddChild(SocialUIDemoTemplate.Build());
    }
}
