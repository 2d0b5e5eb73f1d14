/*
 * Registers one command that prints or sets a preference and one that checks it. Both read stored
 * values through TextOf, so what pref prints is the text that expect-pref compares.
 */
using System.Globalization;

namespace Marrowfen.Playtest;

/// <summary>Preferences. A value is an int or a float when it reads as one; in double quotes it is always a string.</summary>
internal static class PrefCommands
{
    public static void AddTo(CommandTable commands)
    {
        commands.Add("pref KEY [VALUE]", PrintOrSet);
        commands.Add("expect-pref KEY VALUE", (_, line) => Expect(line[0], line[1]));
    }

    private static void PrintOrSet(Driver driver, ScriptLine line)
    {
        // The order of tests decides the stored type: 5 is an int, 5.0 a float and "5" in quotes a
        // string. A float needs a dot, so 1e3, or a whole number too large for an int, is stored
        // as a string.
        if (line.Arguments is not [var key, var value])
            driver.Options.Output.WriteLine($"{line[0]} = {TextOf(line[0])}");
        else if (line.EndsInQuotes)
            Prefs.SetString(key, value);
        else if (int.TryParse(value, CultureInfo.InvariantCulture, out var integer))
            Prefs.SetInt(key, integer);
        else if (value.Contains('.') && float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
            Prefs.SetFloat(key, number);
        else
            Prefs.SetString(key, value);
    }

    private static void Expect(string key, string expected)
    {
        // A stored float is compared by value, so 0.50 matches 0.5 although the texts differ.
        var isSameFloat = Prefs.Get(key) is float number && number == Values.Number(expected);
        if (!isSameFloat && TextOf(key) != expected)
            throw new PlaytestException($"The preference \"{key}\" is {TextOf(key)}, not {expected}.");
    }

    /// <summary>
    /// A missing key reads as unset, so expect-pref KEY unset passes for it.
    /// </summary>
    private static string TextOf(string key) => Prefs.Get(key) is { } value ? FormattableString.Invariant($"{value}") : "unset";
}
