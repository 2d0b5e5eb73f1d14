public sealed partial class StateManager
{
    private const float CloseAllSeconds = 0.4f;
    private const float DiscardDelay = 1;

    private readonly List<GameState> _showingPopups = [];

    /// <summary>Bottom first. A closing popup stays here until its exit has ended.</summary>
    public IReadOnlyList<GameState> ShowingPopups => _showingPopups;

    public GameState? TopPopup => _showingPopups.LastOrDefault();

    /// <summary>A scene popup, or a copy of a template that is showing. A copy that was found once is kept and used again.</summary>
    public GameState? FindPopupByName(string name) => FindByName(name, popups.Concat(_showingPopups));

    public T? FindPopupByName<T>(string name) where T : GameState => FindPopupByName(name) as T;

    /// <summary>Opens a popup on top of the others; it has entered when this returns. Ignored while that popup is showing.</summary>
    public void LoadPopup(string name)
    {
        if (StateGame is null || StateHome is null)
            CrashLog.LogE($"[NF] LoadPopup {name}: StateGame or StateHome is null");
        StateGame?.HideTopRightFunctionButton();
        StateHome?.HideTopRightFunctionButton();
        if (_showingPopups.Exists(popup => popup.ScreenName == name))
            return;

        CrashLog.LogI($"[NF] LoadPopup {name}: Step 3");
        if ((FindPopupByName(name) ?? CreatePopup(name)) is { } found)
            Run(Open(found));
        else
            ShowTopRightButtons();
    }

    /// <summary>Puts another popup in the place of a scene popup that is not showing, readied as the scene's popups are at the start.</summary>
    public void ReplacePopup(string name, GameState replacement)
    {
        var place = popups.FindIndex(popup => popup.ScreenName == name);
        var old = popups[place];
        if (_showingPopups.Contains(old))
            throw new InvalidOperationException($"The popup \"{name}\" is showing.");

        old.Node.Parent!.AddChild(replacement.Named(name));
        popups[place] = replacement;
        _stateIndexes.Remove(name);
        old.Node.Destroy();
        Guard.Run(replacement.Init);
        replacement.Canvas.Enabled = false;
    }

    /// <summary>Closes the top popup.</summary>
    public void ExitPopUp()
    {
        ShowTopRightButtons();
        StateHome.UpdateCoinQuanlity();
        if (FindPopupByName<StateTimeUp>(StateTimeUp.Name) is { Node.Active: true } timeUp)
            timeUp.UpdateCoinText();
        if (PopupToClose() is { } top)
            Run(Close(top));
    }

    /// <summary>Closes every popup over a level.</summary>
    public void ExitPopUpAll() => CloseAll();

    /// <summary>Closes every popup over the home screen.</summary>
    public void ForceExitPopupAll() => CloseAll();

    private void ShowTopRightButtons()
    {
        StateGame.ShowTopRightFunctionButton();
        StateHome.ShowTopRightFunctionButton();
    }

    private static GameState? CreatePopup(string name)
    {
        var popup = UIManager.I.LoadPopup(name)?.Require<GameState>();
        popup?.Init();
        return popup;
    }

    private IEnumerator<Wait> Open(GameState popup)
    {
        BeginTransition();
        popup.SetActive(true);
        foreach (var (place, stacked) in _showingPopups.Append(popup).Index())
            stacked.Canvas.SortOrder = SortOrders.Popups + place * SortOrders.PopupStep;
        popup.Canvas.Enabled = true;
        Guard.Run(true, popup.OnEnter);
        _showingPopups.Add(popup);
        yield return Wait.Seconds(popup.durationIn);

        EndTransition();
    }

    private GameState? PopupToClose()
    {
        if (TopPopup == null)
            Log.Warning("NO CURRENT POP-UP");
        return TopPopup;
    }

    private IEnumerator<Wait> Close(GameState popup)
    {
        EnableShield();
        Guard.Run(true, popup.OnExit);
        yield return Wait.Seconds(popup.durationOut);

        if (_showingPopups.Remove(popup))
            DiscardUnlessKnown(popup);
        DisableShield();
    }

    // Opening hid the buttons of both states, so both get theirs back: the one that is out of sight would return without them.
    private void CloseAll()
    {
        ShowTopRightButtons();
        if (PopupToClose() is { } top)
            Run(CloseAllUpTo(top));
    }

    private IEnumerator<Wait> CloseAllUpTo(GameState top)
    {
        EnableShield();
        foreach (var popup in _showingPopups)
        {
            popup.Canvas.Enabled &= popup == top;
            // A popup closed this way is kept for its next opening.
            _stateIndexes[popup.ScreenName] = popup;
        }

        Guard.Run(true, top.OnExit);
        _showingPopups.Clear();
        yield return Wait.Seconds(CloseAllSeconds);

        top.Canvas.Enabled = _showingPopups.Contains(top);
        DisableShield();
    }

    private void DiscardUnlessKnown(GameState popup)
    {
        if (FindPopupByName(popup.ScreenName) != popup)
            After(DiscardDelay, () => UIManager.I.DestroyPopup(popup.Node));
    }
}
