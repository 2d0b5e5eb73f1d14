namespace Marrowfen.Playtest;

/// <summary>
/// A player with no plan, in a world that misbehaves. It prefers the buttons that it has tapped least, so that it gets deep into the
/// game, and fails as soon as the game throws, a balance is negative or the player is stuck.
/// </summary>
public sealed partial class Monkey
{
    private const float LongestPause = 0.6f;
    private const int StepsBetweenTripsHome = 400;
    private const int TrailLength = 30;

    private static readonly string[] Texts = ["Marrow", "Fen Folk", " ", "0", "<color=#FF0000>red", "'\"\\{0}", "ünï 猫 🎁", new('W', 200)];

    private readonly Driver _driver;
    private readonly Random _random;
    private readonly Watchdog _watchdog;
    private readonly Dictionary<string, int> _taps = [];
    private readonly SortedSet<string> _screens = [];
    private readonly Queue<string> _trail = [];
    private bool _isSolving;

    public Monkey(Driver driver)
    {
        driver.Start();
        _driver = driver;
        _watchdog = new Watchdog(driver);
        _usualThreads = Services.ToDictionary(service => service.Name, service => service.Replies.OnOtherThread);
        // Its own generator: the game's draws must not depend on how the monkey is written. The time makes each launch a new walk.
        _random = new Random(unchecked(driver.Options.Launch.Seed * 7919 + (int)driver.VirtualClock.GetUtcNow().ToUnixTimeSeconds()));
    }

    /// <summary>The screens on which it has tapped something.</summary>
    public IReadOnlyCollection<string> Screens => _screens;

    /// <summary>Takes the steps, and ends at home in a world that behaves again.</summary>
    public void Play(int steps)
    {
        try
        {
            for (var step = 1; step <= steps; step++)
            {
                Act();
                _watchdog.Check();
                if (step % StepsBetweenTripsHome == 0 || step == steps)
                    GoHome();
            }
        }
        catch (PlaytestException failure)
        {
            throw new PlaytestException($"{failure.Message}\nThe monkey's last moves:\n  {string.Join("\n  ", _trail)}");
        }
    }

    private void Act()
    {
        // A level is won only by keeping at it, so solving comes in long spells.
        if (OneIn(_isSolving ? 150 : 60))
            _isSolving = !_isSolving;
        if (_isSolving && !OneIn(25) && TrySolving())
            return;

        Action move = _random.Next(100) switch
        {
            < 62 => TapWidget,
            < 72 => TapAnywhere,
            < 77 => PressBack,
            < 81 => Drag,
            < 84 => HoldWidget,
            < 87 => Type,
            < 91 => Misbehave,
            < 93 => Leave,
            _ => () => _driver.Wait(1),
        };
        move();
        _driver.Wait(_random.NextSingle() * _random.NextSingle() * LongestPause);
    }

    private bool TrySolving()
    {
        if (!_driver.TryTapTowardsTriple())
            return false;
        Note("solve");
        return true;
    }

    private void TapWidget()
    {
        if (ChooseWidget("tap") is not { } widget)
        {
            TapAnywhere();
            return;
        }

        var middle = ScreenReader.BoundsOf(widget).Center;
        _driver.Click(middle);
        if (widget.Component is TextField)
            Type();
        else if (OneIn(10))
            _driver.Click(middle);
    }

    /// <summary>Keeps a finger on a button while the screen may change under it.</summary>
    private void HoldWidget()
    {
        _driver.Press(ChooseWidget("hold") is { } widget ? ScreenReader.BoundsOf(widget).Center : AnyPoint());
        if (OneIn(2))
            PressBack();
        _driver.Wait(_random.NextSingle());
        _driver.Release();
    }

    private VisibleItem? ChooseWidget(string move)
    {
        var widgets = ScreenReader.Widgets().ToList();
        if (widgets.Count == 0)
            return null;
        var chosen = widgets.MinBy(widget => (1 + _taps.GetValueOrDefault(NameOf(widget))) * _random.NextSingle());
        var name = NameOf(chosen);
        _taps[name] = _taps.GetValueOrDefault(name) + 1;
        _screens.Add(ScreenOf(chosen));
        Note($"{move} {name}");
        return chosen;
    }

    private void TapAnywhere()
    {
        var point = AnyPoint();
        Note($"click {point.X:0} {Screen.Height - point.Y:0}");
        _driver.Click(point);
    }

    private void PressBack()
    {
        Note("back");
        _driver.PressKey(Key.Back);
    }

    private void Drag()
    {
        Note("drag");
        _driver.Drag(AnyPoint(), AnyPoint());
    }

    private void Type()
    {
        var (text, key) = (AnyOf(Texts), AnyOf(Enum.GetValues<Key>()));
        Note($"type {text[..Math.Min(text.Length, 20)]}, {key}");
        _driver.TypeText(text);
        _driver.PressKey(key);
    }

    private void Note(string move)
    {
        if (_trail.Count == TrailLength)
            _trail.Dequeue();
        _trail.Enqueue($"frame {Time.Frame}: {move}");
    }

    private static string NameOf(VisibleItem widget) => $"{ScreenOf(widget)}/{widget.Component.Node.Name}";

    private static string ScreenOf(VisibleItem widget) =>
        widget.Component.Node.GetInParents<Canvas>()!.Node.Name.Replace(Template.CopySuffix, "");

    private bool OneIn(int times) => _random.Next(times) == 0;

    private T AnyOf<T>(T[] items) => items[_random.Next(items.Length)];

    private Vector2 AnyPoint() => new Vector2(_random.NextSingle(), _random.NextSingle()) * Screen.Size;
}
