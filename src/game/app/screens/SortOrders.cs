/// <summary>The canvases of the game from back to front. The board is drawn at 0; the sandbox's sheets lie above all of these.</summary>
public static class SortOrders
{
    public const int BehindBoard = -100;
    public const int States = 100;

    /// <summary>Full pages that open from home outside the screen stack, such as the leaderboards and the team.</summary>
    public const int Pages = 200;

    /// <summary>The lowest popup of the screen stack; each further one lies <see cref="PopupStep"/> higher.</summary>
    public const int Popups = 300;
    public const int PopupStep = 10;

    /// <summary>Popups of the live events and the social screens, which keep stacks of their own.</summary>
    public const int EventPopups = 500;

    /// <summary>Claim panels, flying rewards and tooltips.</summary>
    public const int Rewards = 600;

    /// <summary>The strip behind the banner ad, and the offline notice.</summary>
    public const int Banner = 700;

    public const int Shield = 800;

    /// <summary>What must take taps, or be read, while the shield is up: the purchase overlay and the privacy policy.</summary>
    public const int Overlays = 900;
}
