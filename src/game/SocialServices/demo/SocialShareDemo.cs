namespace SocialServices.Demo.Basic;

/// <summary>Asks the library for a share link, which it never has.</summary>
public sealed class SocialShareDemo : Component
{
    protected override void Start()
    {
        ShareManager.instance.OnReceiveDynamicLink = link =>
            Logger.Log($"Invited by: {(link.Value("parameters") as Dictionary<string, string>)?.GetValueOrDefault("invitedby")}");
        ShareManager.instance.Init();
    }

    public void ShareLink() => ShareManager.instance.GenerateLink(link =>
    {
        if (string.IsNullOrEmpty(link))
            Logger.LogError("Share link failed.");
        else
            Logger.Log($"Share link: {link}");
    });
}
