using System.Globalization;

namespace Marrowfen.Playtest;

/// <summary>Reads the arguments of commands, failing with words that say what was wanted.</summary>
public static class Values
{
    public static int Integer(string text) => Read<int>(text, "a whole number");

    public static float Number(string text) => Read<float>(text, "a number");

    /// <summary>What the word stands for, among the given choices.</summary>
    public static T Choice<T>(string word, params (string Word, T Value)[] choices) =>
        Array.FindIndex(choices, choice => choice.Word == word) is >= 0 and var index
            ? choices[index].Value
            : throw new PlaytestException($"\"{word}\" is none of {string.Join(", ", choices.Select(choice => choice.Word))}.");

    private static T Read<T>(string text, string wanted) where T : IParsable<T> =>
        T.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : throw new PlaytestException($"\"{text}\" is not {wanted}.");
}
