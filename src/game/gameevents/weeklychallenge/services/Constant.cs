namespace PVKGameEvent.WeeklyChallenge;

/// <summary>What the weekly widgets have in common.</summary>
public static class Constant
{
    public const string EventOutOfTime = "CHALLENGE ENDED";
    public const string EventCompleted = "CHALLENGE COMPLETED";
    public const string NoInternet = "NO INTERNET";

    public static readonly Color HomeProgressUiOfflineColor = Color.Hex(0x747474);

    /// <summary>Ends the names of themed sounds. It is fixed at its first use.</summary>
    public static string ThemeSuffix => field ??= SuffixOf(ActionDelegate.ThemeIndex());

    public static string SuffixOf(int themeIndex) => $"_Theme{themeIndex}";
}
