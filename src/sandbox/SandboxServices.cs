namespace Marrowfen.Sandbox;

/// <summary>Every stand-in of one launch. Making this provides them to the game; tests reach them here to script and read them.</summary>
public sealed class SandboxServices : IDisposable
{
    private readonly Stack<IDisposable> _toDispose = [];

    /// <param name="server">The shared backend; with none, the backend runs in this process.</param>
    public SandboxServices(Uri? server)
    {
        Server = server;
        Credentials = Provide(new ProtectedCredentialStore(DataFolder.PathOf("credentials")));
        Cloud = Provide(new BackendLink(server, Credentials));
        CloudApp = Provide(new SampleCloudApp());
        RemoteConfig = Provide(new BackendRemoteConfig(Cloud));
        Http = Provide(new BackendHttp(Cloud));
        Facebook = Provide(new SampleFacebook(Cloud, Credentials));
        Provide(new BackendAccounts(Cloud));
        Provide(new BackendDocuments(Cloud));
        Provide(new BackendFunctions(Cloud));
        Provide(new AbsentGameCenter());
        Analytics = Provide(new SampleAnalytics());
        CrashReporter = Provide(new SampleCrashReporter());
        NativePlugins = Provide(new SampleNativePlugins());
        Consent = Provide(new SampleConsent());
        Support = Provide(new SampleSupportDesk());
        GameServices = Provide(new SampleGameServices());
        Store = Provide(new SampleStore());
        Provide(new SamplePageViewer());
        Provide(new SampleTrackingAuthorization());
        foreach (var standIn in Ads.StandIns)
            Provide(standIn);
    }

    public Uri? Server { get; }

    public ProtectedCredentialStore Credentials { get; }

    /// <summary>Carries the accounts, the documents and the functions.</summary>
    public BackendLink Cloud { get; }

    public SampleCloudApp CloudApp { get; }

    public BackendRemoteConfig RemoteConfig { get; }

    public BackendHttp Http { get; }

    public SampleFacebook Facebook { get; }

    public SampleAnalytics Analytics { get; }

    public SampleCrashReporter CrashReporter { get; }

    public SampleNativePlugins NativePlugins { get; }

    public SampleConsent Consent { get; }

    public SampleSupportDesk Support { get; }

    public SampleAds Ads { get; } = new();

    public SampleGameServices GameServices { get; }

    public SampleStore Store { get; }

    public void Dispose()
    {
        while (_toDispose.TryPop(out var standIn))
            standIn.Dispose();
    }

    /// <summary>Provides the stand-in under every platform interface it implements, and disposes of it at quit.</summary>
    private T Provide<T>(T standIn) where T : class
    {
        Services.ProvideAll(standIn);
        if (standIn is IDisposable disposable)
            _toDispose.Push(disposable);
        return standIn;
    }
}
