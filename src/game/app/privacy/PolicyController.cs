/// <summary>Shows the privacy policy in an embedded web view under a close bar.</summary>
public sealed class PolicyController : Component
{
    private const string PageExtension = ".html";

    private static readonly string[] ShippedExtensions = [".jpg", ".js", PageExtension];

    /// <summary>A web address, or the name of a page shipped with the game.</summary>
    public string Url = AppSettings.Current.privacyPolicyPage;

    public Canvas canvas = null!;
    public Element panelClosePolicy = null!;

    private IPageView? webViewObject;

    public static PolicyController? Instance { get; private set; }

    private int topMargin => (int)panelClosePolicy.Rect.Height;

    public void ShowPolicy()
    {
        Log.Info("ShowPolicy Subscription");
        ShowFrame(true);
        StateManager.I.EnableShield();
        webViewObject?.Dispose();
        webViewObject = CreateView();
        webViewObject.Show(0, topMargin, 0, 0);
        webViewObject.Load(Url.StartsWith("http", StringComparison.Ordinal) ? Url.Replace(" ", "%20") : UnpackShippedPage());
    }

    public void HidePolicy()
    {
        ShowFrame(false);
        StateManager.I.DisableShield();
        webViewObject?.Dispose();
        webViewObject = null;
    }

    public void SendEmail() => SupportMail.Open(AppSettings.Current.privacyEmail, "Privacy Policy Question");

    /// <summary>A length in window pixels as canvas units.</summary>
    public float ConvertScreenToGameWorld(float value) => value / Screen.PixelsPerUnit;

    protected override void Awake()
    {
        Instance = this;
        ShowFrame(false);
    }

    // Late, so that the screen stack has already passed over this key press behind its shield.
    protected override void LateUpdate()
    {
        if (webViewObject != null && Input.BackPressed)
            HidePolicy();
    }

    private void ShowFrame(bool shown)
    {
        canvas.Enabled = shown;
        panelClosePolicy.SetActive(shown);
    }

    private IPageView CreateView()
    {
        var view = Services.Get<IPageViewer>().Create();
        view.MessageReceived += message => Log.Info($"CallFromJS[{message}]");
        view.Failed += error => Log.Error($"CallOnError[{error}]");
        view.Loaded += address =>
        {
            Log.Info($"CallOnLoaded[{address}]");
            view.RunScript("bridge.call(navigator.userAgent)");
        };
        view.Started += address =>
        {
            Log.Info($"CallOnStarted[{address}]");
            if (address == "mailto:" + AppSettings.Current.privacyEmail)
                SendEmail();
        };
        return view;
    }

    /// <summary>A web view reads only real files, so the page and whatever companions it has are copied out; answers its address.</summary>
    private string UnpackShippedPage()
    {
        foreach (var name in ShippedExtensions.Select(extension => Url.Replace(PageExtension, extension)))
        {
            if (ShippedText.FindBytes(name) is { } bytes)
                AtomicFile.TryWrite(DataFolder.PathOf(name), bytes);
        }

        return new UriBuilder(Uri.UriSchemeFile, "") { Path = DataFolder.PathOf(Url) }.Uri.AbsoluteUri;
    }
}
