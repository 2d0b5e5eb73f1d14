namespace SocialServices;

/// <summary>The frame of link sharing, which is switched off: no link is ever made or received.</summary>
public sealed class ShareManager : Component
{
    public static ShareManager instance = null!;

    public Action<Dictionary<string, object?>>? OnReceiveDynamicLink;

    private bool _isInit;

    public bool IsInit => _isInit;

    protected override void Awake() => instance = this;

    protected override void OnDestroy() => _isInit = false;

    public void Init() => _isInit = true;

    public void OnDynamicLink(object? sender, EventArgs arguments) { }

    public void GenerateLink(Action<string?> callback)
    {
        if (!LoginManager.IsLoggedIn)
            Logger.LogError("Firebase not logged in.");
        callback(null);
    }
}

/// <summary>A handler for the parameters of a received link, for binding in a template.</summary>
public delegate void DynamicLinkResponse(Dictionary<string, object?> parameters);
