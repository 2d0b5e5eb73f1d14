namespace PVKGameEvent;

/// <summary>Where the framework's reward canvases lie among the host's; the host sets it when it installs the framework.</summary>
public static class GameEventSortOrders
{
    /// <summary>The claim panel; the flying rewards lie one above it, and the tooltip two.</summary>
    public static int Rewards { get; set; }
}
