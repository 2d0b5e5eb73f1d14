using PavokiLibs;
using ZEdidaruvo;

/// <summary>The overlay that covers the screen while a purchase or an ad is on its way. It only shows, times out and hides.</summary>
public sealed class RestorePanel : SingletonMono<RestorePanel>
{
    public const string NoInternet = "NO INTERNET";
    public const string TimedOut = "TIME OUT";

    // Counted in frames: the wait ends after 1,750 of them.
    private const float FrameStep = 0.02f;
    private const float TimeOutLimit = 35;

    public Image imgLoading = null!;
    public Image imgNotice = null!;
    public Text txtRestoreStatus = null!;
    public Element _gameObject = null!;

    /// <summary>The spinner turns by a fiftieth of this many degrees each frame.</summary>
    public float speed = 10;

    /// <summary>Real seconds for which a result stays on the screen.</summary>
    public float waitingTime = 2;

    private float timeOut;
    private bool isStarted;

    /// <summary>The store ids of the purchases that the player started and the store has not answered, once for each.</summary>
    private readonly List<string> purchases = [];

    /// <summary>A purchase is being waited for: the time-out counts, and <see cref="Hide"/> is accepted.</summary>
    public bool IsStarted => isStarted;

    /// <summary>Covers the screen until this purchase, and every other one on its way, has ended.</summary>
    public void ShowPurchase(string storeId)
    {
        purchases.Add(storeId);
        Show(IAPMessage.START_BUY);
    }

    /// <summary>A purchase has ended, confirmed or with a failure text. The cover comes down with the last one.</summary>
    /// <remarks>A purchase that it had stopped waiting for, as after a time-out, changes nothing while another is on its way.</remarks>
    public void EndPurchase(string storeId, string? failure = null)
    {
        purchases.Remove(storeId);
        if (failure is null)
            InstantHide();
        else
            Hide(failure);
    }

    /// <summary>Only "LOADING" starts a wait; any other text stays until <see cref="InstantHide"/>.</summary>
    public void Show(string text)
    {
        if (text == IAPMessage.START_BUY)
        {
            isStarted = true;
            GameEventLog.sessionFlag = false;
        }

        timeOut = 0;
        _gameObject.SetActive(true);
        UpdateStatus(text);
    }

    /// <summary>Ends a wait with its result, unless a purchase is still on its way.</summary>
    public void Hide(string status)
    {
        if (!isStarted || purchases.Count > 0)
            return;
        isStarted = false;
        UpdateStatus(status == IAPMessage.FAIL_PURCHASE && !NoInternetController.HasInternet() ? NoInternet : status);
        AfterRealTime(waitingTime, () =>
        {
            if (purchases.Count == 0)
                _gameObject.SetActive(false);
        });
    }

    /// <summary>Takes the cover down at once, unless a purchase is still on its way.</summary>
    public void InstantHide()
    {
        if (purchases.Count > 0)
            return;
        _gameObject.SetActive(false);
        isStarted = false;
    }

    /// <summary>
    /// The spinner turns while something is waited for, a purchase or an ad alike; a result or a notice stands still, with its
    /// picture.
    /// </summary>
    public void UpdateStatus(string status)
    {
        txtRestoreStatus.Value = status;
        imgNotice.Sprite = isStarted ? null : NoticePicture(status);
        imgNotice.SetActive(imgNotice.Sprite != null);
        imgLoading.SetActive(imgNotice.Sprite == null);
    }

    private static Sprite? NoticePicture(string status) => status switch
    {
        NoInternet => Icons.WifiOff,
        TimedOut => Icons.AlarmClock,
        IAPMessage.FAIL_PURCHASE => Icons.Cross,
        _ => null,
    };

    // It dresses itself, because the accessor makes one in any scene that asks for it.
    protected override void Awake() => Node.AddChild(RestorePanelTemplate.Build(this));

    protected override void Update()
    {
        if (!_gameObject.Node.Active)
            return;
        if (isStarted && (timeOut += FrameStep) > TimeOutLimit)
        {
            // Every purchase under the cover has waited this long, so none holds it any more.
            purchases.Clear();
            Hide(TimedOut);
        }
        imgLoading.Turned(imgLoading.Node.LocalEulerAngles.Z + speed * FrameStep);
    }
}
