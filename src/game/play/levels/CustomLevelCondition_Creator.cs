/*
 * Matches a key against the fixed words first, then tries it as a bare number and as a number
 * behind a prefix. A key that fits nothing gets the base condition, which applies to no level.
 */
using System.Globalization;

/// <summary>Turns a node's key in the level tree into its condition.</summary>
public static class CustomLevelCondition_Creator
{
    /// <summary>
    /// Makes "hard" equal to "%10": levels 10, 20 and 30 match, with list indexes 0, 1 and 2.
    /// </summary>
    private const int HardLevelPeriod = 10;

    public static CustomLevelCondition CreateFrom(string key) => key switch
    {
        "odd" => new CustomLevelCondition_OddNumber(),
        "even" => new CustomLevelCondition_EvenNumber(),
        "hard" => new CustomLevelCondition_Divisible(HardLevelPeriod),
        CustomLevel.RootCustomLevelKey => new CustomLevelCondition_True(),
        _ when NumberAfter(key, "") is { } level => new CustomLevelCondition_Level(level),
        _ when NumberAfter(key, "%") is { } divisor => new CustomLevelCondition_Divisible(divisor),
        _ when NumberAfter(key, "from", "From", "FROM") is { } first => new CustomLevelCondition_From(first),
        _ when NumberAfter(key, "to", "To", "TO") is { } last => new CustomLevelCondition_To(last),
        _ => new CustomLevelCondition(),
    };

    /// <summary>
    /// Cuts by the first spelling's length, so all spellings passed together must be equally long:
    /// "From30" loses four characters and gives 30.
    /// </summary>
    private static int? NumberAfter(string key, params string[] spellings) =>
        spellings.Any(word => key.StartsWith(word, StringComparison.Ordinal))
        && int.TryParse(key.AsSpan(spellings[0].Length), CultureInfo.InvariantCulture, out var number)
            ? number
            : null;
}
