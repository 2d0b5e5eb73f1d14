/*
 * Dresses one popup for four campaign looks. SetState reads the state from the message, restarts
 * the light, finds the matching Look and passes it to three methods, which show, hide and place
 * the scenery, the single pack and the Christmas cards. The template must have filled the public
 * fields and arrays before that.
 */
using EventOfferOld;
using ZEdidaruvo;

/// <summary>The looks of the older offer's popup.</summary>
public enum EventOfferState
{
    /// <summary>
    /// The order matters: the offer casts a remote number from 0 to 2 to this type, and code tests
    /// for Christmas with a comparison against Xmas. Xmas1Pack is chosen by the offer once the
    /// first Christmas pack is taken.
    /// </summary>
    Thanksgiving,
    BlackFriday,
    Xmas,
    Xmas1Pack,
}

/// <summary>Reskins the older offer's popup for its campaign.</summary>
public sealed class EventOfferResourceChanger : SingletonMono<EventOfferResourceChanger>
{
    private const float LightTurnSeconds = 16;

    private static readonly TimerLook ChristmasTimer = new(new Color(0.2078431f, 0.1137255f, 0.05882353f, 1), 30.8f, new(22.1f, 542.5f));

    /// <summary>
    /// The first number of a Look indexes both sprite arrays, so each array needs three entries.
    /// Heights left at 0 belong to parts that the state hides.
    /// </summary>
    private static readonly Dictionary<EventOfferState, Look> Looks = new()
    {
        [EventOfferState.Thanksgiving] =
            new(0, 0.67f, new(Color.White, 40.5f, new(35.56f, 369)), 240.8f, ForegroundY: -15.4f, ButtonY: -497.6f),
        [EventOfferState.BlackFriday] =
            new(1, 1, new(Color.White, 40.5f, new(35.56f, 408.28f)), 240.8f, ForegroundY: 20.8f, ButtonY: -537),
        [EventOfferState.Xmas] = new(2, 1, ChristmasTimer, 265.1f, SecondCardY: -281.71f),
        [EventOfferState.Xmas1Pack] = new(2, 1, ChristmasTimer, 229.7f, SecondCardY: 31.5f),
    };

    public Image _background = null!, _foreground = null!, _light = null!;
    public Text _textTimer = null!;
    public Image[] _decorativeComponents = [];

    /// <summary>The single pack's button, then those of the two Christmas cards.</summary>
    public Button[] _gButtons = [];

    public Sprite[] _spritesBackground = [], _spritesForeground = [];
    public EventOfferPack[] _packs = [];

    /// <summary>
    /// The message must hold an EventOfferState under "state", or the lookup or the cast throws. A
    /// state without a Look still restarts the light but leaves the rest as it was.
    /// </summary>
    public void SetState(Dictionary<string, object> message)
    {
        var state = (EventOfferState)message["state"];
        Log.Info($"state: {state}");
        PlayAnimationLight(message);
        if (!Looks.TryGetValue(state, out var look))
            return;

        var isChristmas = state >= EventOfferState.Xmas;
        ShowScenery(look, isChristmas);
        ShowSinglePack(look, !isChristmas);
        ShowChristmasPacks(look, state, isChristmas);
    }

    public void PlayAnimationLight(Dictionary<string, object>? message)
    {
        // Stopping first keeps a repeated call from adding a second turn to a running one.
        StopAnimationLight(message);
        if (_light.Node.ActiveInScene)
            _light.TurnForever(LightTurnSeconds);
    }

    public void StopAnimationLight(Dictionary<string, object>? message) => _light.KillTweens();

    // The popup calls the reskin directly, so there is no message to listen for.
    public void RegisterEvent() { }

    private static void Place(Element element, float y) => element.Rect.AnchoredPosition = new Vector2(0, y);

    private void ShowScenery(Look look, bool isChristmas)
    {
        (_background.Sprite, _background.Color) = (_spritesBackground[look.Skin], new Color(look.Shade, look.Shade, look.Shade, 1));
        _textTimer.Tinted(look.Timer.Color).FontSize(look.Timer.Size).Rect.AnchoredPosition = look.Timer.Position;
        Place(_light, look.LightY);
        foreach (var decoration in _decorativeComponents)
            decoration.SetActive(isChristmas);
    }

    private void ShowSinglePack(Look look, bool show)
    {
        (_foreground.Enabled, _foreground.Sprite) = (show, _spritesForeground[look.Skin]);
        _gButtons[0].SetActive(show);
        if (!show)
            return;
        // The native size comes from the sprite, so the sprite has to be set before this.
        _foreground.SetNativeSize();
        Place(_foreground, look.ForegroundY);
        Place(_gButtons[0], look.ButtonY);
    }

    /// <summary>
    /// Xmas shows both cards, with the second locked at -281.71 below the first. Xmas1Pack hides
    /// the first and puts the second, now active, in its place at 31.5.
    /// </summary>
    private void ShowChristmasPacks(Look look, EventOfferState state, bool show)
    {
        _gButtons[1].SetActive(show);
        _gButtons[2].SetActive(show);
        _packs[0].SetActive(state == EventOfferState.Xmas);
        _packs[1].SetActive(show);
        if (!show)
            return;
        Place(_packs[1], look.SecondCardY);
        if (state == EventOfferState.Xmas)
            _packs[1].ShowLockPart();
        else
            _packs[1].ShowActivePart();
    }

    private sealed record TimerLook(Color Color, float Size, Vector2 Position);

    private sealed record Look(
        int Skin, float Shade, TimerLook Timer, float LightY, float ForegroundY = 0, float ButtonY = 0, float SecondCardY = 0);
}
