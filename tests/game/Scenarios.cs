/*
 * Feeds each script file to ScriptRunner as a test of its own and copies what it printed to the
 * test's output.
 */
using Xunit.Abstractions;

namespace Marrowfen.Game.Tests;

/// <summary>Plays every script under <c>scenarios/</c>. A first line such as <c># options: --seed 7</c> gives options.</summary>
public sealed class Scenarios(ITestOutputHelper output)
{
    private const string OptionsMark = "# options:";

#pragma warning disable xUnit1001 // The attribute supplies the argument.
    [Scenarios]
    public void Play(string script)
#pragma warning restore xUnit1001
    {
        var lines = File.ReadAllLines(Path.Combine(ScenariosAttribute.Folder, script));
        // The line "# options: --seed 7" leaves " --seed 7", which is split below into "--seed"
        // and "7".
        var options = lines[0].StartsWith(OptionsMark, StringComparison.Ordinal) ? lines[0][OptionsMark.Length..] : "";
        var printed = new StringWriter();
        try
        {
            ScriptRunner.Run(lines, options.Split(' ', StringSplitOptions.RemoveEmptyEntries), printed);
        }
        finally
        {
            // Written in the finally block, so a failing script still shows what it printed before
            // it stopped.
            output.WriteLine(printed.ToString());
        }
    }
}
