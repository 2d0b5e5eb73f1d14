/*
 * Plays random input through a driver: each step makes one weighted random move and then waits for
 * a short random time. All choices come from one generator, seeded from the launch's seed and the
 * frame number, so an added or removed draw changes every move after it.
 */
namespace Marrowfen.Playtest;

/// <summary>A player with no plan. Mostly it taps real buttons, so that it gets deep into the game.</summary>
internal sealed class Monkey(Driver driver)
{
    private const float LongestPause = 0.6f;

    private static readonly string[] Texts = ["Marrow", " ", "0", "<color=#FF0000>red", "'\"\\{0}", "ünï 猫 🎁", new('W', 200)];

    // Its own generator: the game's draws must not depend on how the monkey is written.
    private readonly Random _random = new(unchecked(driver.Options.Launch.Seed + Time.Frame));

    public void Play(int steps)
    {
        driver.Start();
        for (var step = 0; step < steps; step++)
        {
            Act();
            // The product of two draws favours short pauses: 0.5 and 0.5 give 0.15 s, and the
            // result stays below the longest pause.
            driver.Wait(_random.NextSingle() * _random.NextSingle() * LongestPause);
        }
    }

    private void Act()
    {
        switch (_random.Next(100))
        {
            // Half of the rolls land here, but with no widget in reach they fall to the next case
            // and click a random point.
            case < 50 when ScreenReader.Widgets().ToArray() is { Length: > 0 } widgets:
                driver.Click(ScreenReader.BoundsOf(AnyOf(widgets)).Center);
                break;
            case < 82:
                driver.Click(AnyPoint());
                break;
            case < 88:
                driver.Drag(AnyPoint(), AnyPoint());
                break;
            case < 93:
                driver.PressKey(Key.Back);
                break;
            case < 97:
                driver.TypeText(AnyOf(Texts));
                driver.PressKey(AnyOf(Enum.GetValues<Key>()));
                break;
            case < 98:
                driver.Background();
                break;
            default:
                driver.Wait(3);
                break;
        }
    }

    private T AnyOf<T>(T[] items) => items[_random.Next(items.Length)];

    private Vector2 AnyPoint() => new Vector2(_random.NextSingle(), _random.NextSingle()) * Screen.Size;
}
