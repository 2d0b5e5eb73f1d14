using System.Text.RegularExpressions;

namespace Marrowfen.Playtest;

/// <summary>One command of a script. Double quotes keep a text with spaces together; inside them \" \\ and \n are escapes.</summary>
public sealed partial record ScriptLine(int Number, string Text, string Command, string[] Arguments, bool EndsInQuotes)
{
    public string this[int argument] => Arguments[argument];

    /// <summary>None for a line that is empty or only a comment.</summary>
    public static ScriptLine? Parse(int number, string text)
    {
        var words = Word().Matches(text).TakeWhile(word => !word.Value.StartsWith('#')).ToList();
        return words is [var command, .. var arguments]
            ? new ScriptLine(number, text.Trim(), command.Value, [.. arguments.Select(Unquote)], words[^1].Groups["quoted"].Success)
            : null;
    }

    private static string Unquote(Match word) => word.Groups["quoted"] is { Success: true } quoted
        ? Escape().Replace(quoted.Value, escape => escape.Value == @"\n" ? "\n" : escape.Value[1..])
        : word.Value;

    [GeneratedRegex("""
        "(?<quoted>(\\.|[^"\\])*)"|\S+
        """)]
    private static partial Regex Word();

    [GeneratedRegex("""\\["\\n]""")]
    private static partial Regex Escape();
}
