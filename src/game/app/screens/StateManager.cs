/*
 * Moves the game between full-screen states and holds input back meanwhile. Awake picks the home
 * state, Start initialises the listed screens and enters home after a short delay, and LoadState
 * then finds a state by name and runs SwitchTo across frames. IsBusy and the shield rise and fall
 * together around a switch, so a LoadState during one is dropped. Update runs the inter timer and
 * hands the back key to the top popup, or without one to the current state.
 */
using ZEdidaruvo;

/// <summary>The screen stack: one current full-screen state with popups on top, all addressed by name.</summary>
public sealed partial class StateManager : SingletonMono<StateManager>
{
    public const string HomeName = "Home";
    public const string GameName = "Game";

    private const float FirstEntryDelay = 0.1f;
    private const float SwitchSeconds = 0.3f;

    public readonly List<GameState> states = [];

    /// <summary>The popups that are in the scene from the start.</summary>
    public readonly List<GameState> popups = [];

    /// <summary>Stops every touch while it blocks the pointer.</summary>
    public Image Shield = null!;

    public StateHome StateHome = null!;
    public StateGame StateGame = null!;
    public StateBoosterSelection StateBoosterSelection = null!;

    public float intersGeneralTimeCounter;

    private readonly Dictionary<string, GameState> _stateIndexes = [];
    private GameState _currentGameState = null!;

    /// <summary>A state switch or a popup opening is running.</summary>
    public bool IsBusy { get; private set; }

    public bool IsShieldOn => Shield.BlocksPointer;

    public float IntersGeneralTimeCounter => intersGeneralTimeCounter;

    public string CurrentStateName() => _currentGameState.Node.Name;

    public void EnableShield() => Shield.BlocksPointer = true;

    public void DisableShield() => Shield.BlocksPointer = false;

    /// <summary>
    /// Strictly greater, so even with a limit of 0 the answer is no right after a reset, until
    /// Update has added a frame's time.
    /// </summary>
    public bool CanShowInterGeneral() => intersGeneralTimeCounter > FirebaseRemoteConfigMgr.timeBetween2IntersGeneral;

    public void ResetInterGeneralTimerCounter() => intersGeneralTimeCounter = 0;

    public GameState? FindStateByName(string name) => FindByName(name, states);

    /// <summary>Ignored while busy, and towards the current state.</summary>
    public void LoadState(string name)
    {
        if (IsBusy || CurrentStateName() == name)
            return;
        if (FindStateByName(name) is { } next)
            Run(SwitchTo(next));
        else
            Log.Error($"There is no state named \"{name}\".");
    }

    /// <summary>
    /// CurrentStateName and LoadState read this field without a null check, so it must be set
    /// before either is called.
    /// </summary>
    protected override void Awake() => _currentGameState = StateHome;

    protected override void Start()
    {
        // Init comes before the delayed OnEnter of home, and only home's canvas stays on.
        foreach (var screen in states.Concat(popups))
        {
            Guard.Run(screen.Init);
            screen.Canvas.Enabled = screen == StateHome;
        }

        DisableShield();
        AfterRealTime(FirstEntryDelay, () => _currentGameState.OnEnter(false));
    }

    protected override void Update()
    {
        intersGeneralTimeCounter += Time.Delta;

        // The shield stands for "no input now", and the back key is input.
        if (Input.BackPressed && !IsShieldOn)
            (TopPopup ?? _currentGameState).OnKeyBack();
    }

    private IEnumerator<Wait> SwitchTo(GameState next)
    {
        BeginTransition();
        var old = _currentGameState;
        next.Canvas.Enabled = true;
        // The first argument becomes isAnim: false for the Game state, true for the others.
        Guard.Run(next.ScreenName != GameName, next.OnEnter);
        Guard.Run(true, old.OnExit);
        yield return Wait.Seconds(SwitchSeconds);

        // Both canvases stay on for the 0.3 seconds of the wait, and CurrentStateName still gives
        // the old state until the next line.
        old.Canvas.Enabled = false;
        _currentGameState = next;
        EndTransition();
    }

    private void BeginTransition()
    {
        IsBusy = true;
        EnableShield();
    }

    private void EndTransition()
    {
        IsBusy = false;
        DisableShield();
    }

    private GameState? FindByName(string name, IEnumerable<GameState> candidates)
    {
        // A remembered screen wins whatever candidates are passed; a destroyed one is searched for
        // again and its entry overwritten. Misses are not stored, so a screen listed later can
        // still be found.
        if (_stateIndexes.GetValueOrDefault(name) is { IsDestroyed: false } known)
            return known;
        return candidates.FirstOrDefault(screen => screen.ScreenName == name) is { } found ? _stateIndexes[name] = found : null;
    }
}
