/*
 * Gives the names by which templates are looked up; a theme's own pieces need Themed to put their
 * folder in front, while the shared names already hold theirs.
 */
namespace PVKGameEvent.WeeklyChallenge;

/// <summary>The names of the event's templates within its folder.</summary>
public static class TemplateNames
{
    // Every theme has one of each.
    public const string MainButton = "MainButton";
    public const string OfferButton = "OfferButton";
    public const string ShopButton = "ShopButton";
    public const string CheckPoint = "CheckPoint";
    public const string ThemeObject = "ThemeObject";
    public const string GameplayIcon = "GameplayIcon";
    public const string CollectResultIcon = "CollectResultIcon";

    public const string HomeReward = "Shared/HomeReward";
    public const string AppearEffect = "Shared/AppearEffect";
    public const string GameplayObjectEffect = "Shared/GameplayObjectEffect";

    public static string Popup(PopupID id) => $"{id}Popup";

    /// <summary>
    /// Themed(2, MainButton) gives "Theme2/MainButton".
    /// </summary>
    public static string Themed(int themeIndex, string name) => $"Theme{themeIndex}/{name}";
}
