/*
 * Checks that ValueJson escapes only quotes, backslashes and control characters in a text, and
 * reads it back unchanged.
 */
namespace Marrowfen.Backend.Tests;

public sealed class ValueJsonTests
{
    [Fact]
    public void EveryTextComesBackAsItWasAndOnlyWhatJsonRequiresIsEscaped()
    {
        (string Text, string Written)[] texts =
        [
            ("plain", "\"plain\""),
            ("مرحبا नमस्ते 😀 ́", "\"مرحبا नमस्ते 😀 ́\""),
            ("say \"hi\" \\ there", "\"say \\\"hi\\\" \\\\ there\""),
            ("two\nlines\t\u0001", "\"two\\u000Alines\\u0009\\u0001\""),
            ("\u2028</b>&", "\"\u2028</b>&\""),
        ];

        foreach (var (text, written) in texts)
        {
            Assert.Equal(written, ValueJson.Write(text));
            Assert.Equal(new Map { ["a"] = text }, ValueJson.ReadMap(ValueJson.Write(new Map { ["a"] = text })));
        }
    }
}
