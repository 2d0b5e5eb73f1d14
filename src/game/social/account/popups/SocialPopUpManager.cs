/*
 * Shows social popups on one canvas, making each kind from its template at the first request and
 * reusing it afterwards. AddPopup has to register a kind before ShowPopUp can find it. Showing
 * passes callbacks and data to the popup, lets it enter and enables the canvas; hiding lets it
 * exit and disables the canvas once no popup reports IsShow. The popups call back through Instance
 * to set the background or hide themselves.
 */
namespace SocialServices.Screens;

/// <summary>The social screens' own popup host, over the game's screens: a dimmed background, the popups and a loading overlay.</summary>
public sealed class SocialPopUpManager : Component
{
    public Canvas canvas = null!;
    public Image background = null!;
    public RectNode PopUpParent = null!;
    public SocialLoading loading = null!;
    public bool usingLoading = true;

    private readonly Dictionary<SocialPopUpType, Template<SocialPopUp>> listPopUp = [];
    /// <summary>
    /// Holds the popups made so far, hidden ones included, so membership here does not mean that a
    /// popup is visible.
    /// </summary>
    private readonly List<SocialPopUp> listShowPopUp = [];

    public static SocialPopUpManager Instance { get; private set; } = null!;

    public bool IsMultiShowing => listShowPopUp.Count(popup => popup.IsShow) > 1;

    /// <summary>
    /// A null here turns the loading calls into no-ops, which also keeps them away from the overlay
    /// that Start destroys when usingLoading is false.
    /// </summary>
    private SocialLoading? Overlay => usingLoading ? loading : null;

    /// <summary>False when that kind already has a template.</summary>
    public bool AddPopup(SocialPopUpType type, Func<SocialPopUp> build) =>
        listPopUp.TryAdd(type, new Template<SocialPopUp>($"{type}", () => build().Set(popup => popup.PopUpType = type)));

    public void ShowPopUp(SocialPopUpType Type, Action? actionYes = null, Action? actionNo = null, object? data = null)
    {
        if ((listShowPopUp.Find(made => made.PopUpType == Type) ?? Create(Type)) is not { } popup)
        {
            Logger.LogError($"PopUp: {Type} Not Found!");
            return;
        }

        // SetUp brings the popup to the front and stores its data and callbacks, so all of that is
        // ready when OnEnter runs.
        popup.SetUp(actionYes, actionNo, data);
        popup.OnEnter(IsAnim: true);
        ShowCanvas();
    }

    public void HidePopUp(SocialPopUpType Type)
    {
        listShowPopUp.Find(popup => popup.PopUpType == Type)?.OnExit();
        // The row button leaves IsShow false, so closing it with no other popup shown also
        // disables the canvas.
        if (!listShowPopUp.Exists(popup => popup.IsShow))
            canvas.Enabled = false;
    }

    public void HideAllPopUp()
    {
        // OnExit drops the callbacks without invoking them, so closing everything this way does
        // not run any actionNo.
        listShowPopUp.ForEach(popup => popup.OnExit());
        canvas.Enabled = false;
    }

    public void ShowCanvas()
    {
        canvas.Enabled = true;
        // Showing a popup thereby ends a running loading overlay; a caller that wants both must
        // call ShowLoading after ShowPopUp.
        HideLoadingInstant();
    }

    /// <param name="alpha">Below 0 leaves the background as it is.</param>
    /// <param name="raycast">Whether the background stops the pointer.</param>
    public void SetAlphaBG(float alpha, bool raycast)
    {
        if (alpha >= 0)
            background.Color = background.Color.WithAlpha(alpha);
        background.BlocksPointer = raycast;
    }

    public void ShowLoading(string msg, float TimeRemain) => Overlay?.Show(msg, TimeRemain);

    public void HideLoading(string msg, float timeDelay) => Overlay?.Hide(msg, timeDelay);

    public void HideLoadingInstant() => Overlay?.HideInstant();

    /// <summary>Closes what lies in front, as its close button would.</summary>
    public void OnBack() =>
        listShowPopUp.Where(popup => popup.Panel.Active).MaxBy(popup => popup.Node.SiblingIndex)?.OnClickClose();

    protected override void Awake()
    {
        // The first living host keeps Instance; a later one takes over only if the earlier one is
        // gone.
        if (!Instance.IsAlive())
            Instance = this;
        canvas.Enabled = false;
    }

    protected override void Start()
    {
        if (!usingLoading)
            loading.Node.Destroy();
    }

    private SocialPopUp? Create(SocialPopUpType type)
    {
        if (listPopUp.GetValueOrDefault(type)?.Instantiate(PopUpParent) is not { } popup)
            return null;
        popup.Init();
        listShowPopUp.Add(popup);
        return popup;
    }
}
