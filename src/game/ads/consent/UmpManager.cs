/// <summary>
/// Asks for the player's consent at start. The boot loader polls it, and after a time-out no form is opened in this launch.
/// </summary>
public sealed class UmpManager : Component
{
    public static UmpManager? I;

    public float timeOutDuration = 4;

    private bool _consentInfoUpdated;
    private bool _isTimeOutTrackerRunning;
    private bool _isTimeOut;

    /// <summary>The consent step has reached the form, or the status request failed.</summary>
    public bool PopupLoaded { get; private set; }

    /// <summary>The consent step is finished: the form was dismissed without error or was not needed, or the status request failed.</summary>
    public bool ConsentDone { get; private set; }

    /// <summary>The form could not be loaded or shown. The step stays unfinished, but no form waits for the player's answer.</summary>
    public bool FormFailed { get; private set; }

    private static IConsentService Consent => Services.Get<IConsentService>();

    public static bool WaitForConsentIfNeeded() => I?.WaitForConsent() == true;

    public static bool IsConsentLoaded() => Consent.IsFormAvailable && Consent.IsConsentRequired;

    public static void ResetConsent() => Consent.Reset();

    /// <summary>True until the time-out, which the first call starts, has run out.</summary>
    public bool WaitForConsent()
    {
        if (!_isTimeOutTrackerRunning)
        {
            _isTimeOutTrackerRunning = true;
            Run(TrackTimeOut());
        }
        return !_isTimeOut;
    }

    public void ShowFormWhenStatusIsKnown() => Run(AwaitStatusThenShowForm());

    protected override void Awake()
    {
        I = this;
        Scene.Keep(this);
    }

    protected override void Start()
    {
        Services.Get<IAdMob>().RaiseAdEventsOnMainThread = true;
        Consent.RequestUpdate(underAgeOfConsent: false, OnConsentInfoUpdated);
    }

    private void OnConsentInfoUpdated(string? error)
    {
        _consentInfoUpdated = true;
        if (error is null)
        {
            ShowForm();
            return;
        }
        // Without an answer from the service there is nothing to ask the player; the step counts as finished.
        (PopupLoaded, ConsentDone) = (true, true);
        Log.Error(error);
    }

    private void ShowForm()
    {
        if (_isTimeOut)
            return;
        (PopupLoaded, ConsentDone, FormFailed) = (true, false, false);
        Consent.LoadAndShowFormIfRequired(OnFormDismissed);
    }

    private void OnFormDismissed(string? error)
    {
        if (error is null)
        {
            ConsentDone = true;
            return;
        }
        FormFailed = true;
        Log.Error(error);
    }

    private IEnumerator<Wait> AwaitStatusThenShowForm()
    {
        yield return Wait.Until(() => _consentInfoUpdated);
        ShowForm();
    }

    private IEnumerator<Wait> TrackTimeOut()
    {
        for (var left = timeOutDuration; left > 0; left -= Time.SmoothDelta)
            yield return Wait.EndOfFrame;
        _isTimeOut = true;
    }
}
