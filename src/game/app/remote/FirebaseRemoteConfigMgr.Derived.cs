/*
 * Turns fetched texts into values the game can use directly. Fetch calls UpdatePara after
 * ReadValues has filled the text fields and before it sets isFinish, so waiting callbacks find the
 * results ready. The optionLevelFail list is instead parsed on first use and kept until ReadValues
 * drops it.
 */
using System.Globalization;
using System.Text.RegularExpressions;

public sealed partial class FirebaseRemoteConfigMgr
{
    public const string regexPatternRepeatObject = @"^\d+[,]\d+$";

    public static bool enableRepeatObject;
    public static int loopObjectInLevel = 1;

    /// <summary>The level tree; null until the values are in, and when the remote text holds none.</summary>
    public static CustomLevel? CustomLevelData;
    public static bool CustomLevelDataLoaded;

    private static List<int>? _optionLevelFailValues;

    /// <summary>The numbers of <see cref="optionLevelFail"/>; three zeros when it holds fewer than three.</summary>
    public static List<int> optionLevelFailValues =>
        _optionLevelFailValues ??= WholeNumbers(optionLevelFail) is { Count: > 2 } numbers ? numbers : [0, 0, 0];

    /// <summary>
    /// A value of 1 or less keeps the current setting: with 4 in place, 1 gives 4 and 6 gives 6.
    /// </summary>
    public static int GetLevelShowInterGeneral(int value) => value > 1 ? value : levelShowInterGeneral;

    public static int GetLevelShowAdBreak(int value) => value > 1 ? value : levelShowAdBreak;

    private static void ReadRepeatObject(string text)
    {
        // The count catches what the pattern lets through: 99999999999,1 matches, but its first
        // number overflows int and is dropped.
        if (Regex.IsMatch(text, regexPatternRepeatObject) && WholeNumbers(text).Count == 2)
            repeatObject = text;
        else
            Log.Error($"Repeat object: {text} is incorrect format");
    }

    private static void UpdatePara()
    {
        var repeat = WholeNumbers(repeatObject);
        enableRepeatObject = repeat[0] != 0;
        loopObjectInLevel = repeat[1];
        LoadLevelData();
        CurrencyHelper.UpdateCurrencyList();
        TileSize = Math.Max(TileSize, SmallestTileSize);
    }

    private static void LoadLevelData()
    {
        if (CustomLevelDataLoaded)
            return;
        // Set before parsing, so a text that yields no tree is not parsed again.
        CustomLevelDataLoaded = true;
        if (GameJson.ParseObject(customLevel)?[CustomLevel.RootCustomLevelKey] is { } root)
            CustomLevelData = CustomLevel.CreateCustomLevelFromJson(CustomLevel.RootCustomLevelKey, root);
    }

    /// <summary>
    /// Unreadable pieces are dropped and later ones move up: 5,x,2 gives 5 and 2.
    /// </summary>
    private static List<int> WholeNumbers(string text) =>
        [.. text.Split(',').Select(piece => int.TryParse(piece, CultureInfo.InvariantCulture, out var n) ? n : (int?)null).OfType<int>()];
}
