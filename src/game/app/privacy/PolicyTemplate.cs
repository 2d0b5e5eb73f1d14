using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;

/// <summary>The frame of the privacy policy: a close bar, and blank paper for the web view to lie on.</summary>
public static class PolicyTemplate
{
    public static PolicyController Build()
    {
        var policy = new PolicyController();
        var page = Page("PRIVACY", policy.HidePolicy);
        policy.panelClosePolicy = page.Header;
        policy.canvas = Canvas("Policy", SortOrders.Overlays, page);
        return policy.canvas.Node.Add(policy);
    }
}
