using ZEdidaruvo;

/// <summary>Scene objects that popups made from templates need and cannot hold themselves.</summary>
public sealed class UISupportDynamicManager : SingletonMono<UISupportDynamicManager>
{
    /// <summary>Renders the objects that a popup previews.</summary>
    public Camera? Camera;

    /// <summary>The parent of those objects.</summary>
    public Node? Objects;

    /// <summary>The coin counter that the booster shop is showing.</summary>
    public CoinPart? CoinPart;
}
