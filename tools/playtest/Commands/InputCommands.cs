/*
 * Registers script commands that turn words into pointer and keyboard calls on the driver, parsing
 * numbers and key names on the way.
 */
namespace Marrowfen.Playtest;

/// <summary>The pointer and the keyboard.</summary>
internal static class InputCommands
{
    public static void AddTo(CommandTable commands)
    {
        commands.Add("tap TEXT-OR-NAME", (driver, line) => driver.Tap(line[0]));
        // A script counts from the top, as a picture does; the engine counts from the bottom.
        commands.Add("click X Y", (driver, line) =>
            driver.Click(new Vector2(Values.Number(line[0]), Screen.Height - Values.Number(line[1]))));
        commands.Add("scroll DY", (driver, line) => driver.Scroll(Values.Number(line[0])));
        commands.Add("type TEXT", (driver, line) => driver.TypeText(line[0]));
        commands.Add("key NAME", (driver, line) => driver.PressKey(KeyNamed(line[0])));
        // Plays the given number of steps, then prints the screens the monkey lists.
        commands.Add("monkey STEPS", (driver, line) =>
        {
            var monkey = new Monkey(driver);
            monkey.Play(Values.Integer(line[0]));
            driver.Options.Output.WriteLine(string.Join(", ", monkey.Screens));
        });
    }

    /// <summary>
    /// Both the script's word and the enum names are lowered, so case does not matter. The extra
    /// entry lets a script write escape for Key.Back.
    /// </summary>
    private static Key KeyNamed(string name) => Values.Choice(
        name.ToLowerInvariant(), [("escape", Key.Back), .. Enum.GetValues<Key>().Select(key => (key.ToString().ToLowerInvariant(), key))]);
}
