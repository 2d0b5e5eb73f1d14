using static Marrowfen.Engine.Ui;

/// <summary>
/// The main scene while it is being built, for the features' installers. Nothing in it is awake yet, so an installer takes what it needs
/// from here and never from a singleton's accessor.
/// </summary>
public sealed class Stage
{
    /// <summary>Lays the frame that every feature builds on: the screen stack with its shield, home and the settings.</summary>
    public Stage(Node root)
    {
        Root = root;
        Screens = Add<StateManager>();
        Screens.Shield = Block(Color.Clear).Named("Shield").Stretch();
        AddCanvas("ShieldCanvas", SortOrders.Shield, Screens.Shield);
        Add<UIManager>().parentPopup = root.AddChild(new Node("Popups"));

        Home = Screens.StateHome = AddState(StateManager.HomeName, HomeTemplate.Build(HomeSlots));
        Settings = AddPopup(StateSetting.Name, SettingTemplate.Build());
    }

    public Node Root { get; }
    public StateManager Screens { get; }
    public StateHome Home { get; }
    public HomeSlots HomeSlots { get; } = new();
    public StateSetting Settings { get; }

    /// <summary>A manager on an object of its own.</summary>
    public T Add<T>() where T : Component, new() => Root.AddChild(Node.Of<T>());

    /// <summary>A layer outside the screen stack; see <see cref="SortOrders"/>.</summary>
    public Canvas AddCanvas(string name, int sortOrder, params IEnumerable<Element?> children) =>
        Root.AddChild(Canvas(name, sortOrder, children));

    public T AddState<T>(string name, T state) where T : GameState => AddScreen(Screens.states, name, state);

    /// <summary>A popup that lives as long as the scene. For one made on demand, see <see cref="UIManager.AddTemplate"/>.</summary>
    public T AddPopup<T>(string name, T popup) where T : GameState => AddScreen(Screens.popups, name, popup);

    private T AddScreen<T>(List<GameState> screens, string name, T screen) where T : GameState
    {
        screens.Add(screen);
        return Root.AddChild(screen.Named(name));
    }
}
