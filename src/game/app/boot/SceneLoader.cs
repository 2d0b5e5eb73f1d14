using Marrowfen.Game;
using PvkSDK.NativeEventTracking;
using ZEdidaruvo.FirebaseService;

/// <summary>Starts the earliest services, and lets the main scene in once consent and the remote values are in or late.</summary>
public sealed class SceneLoader : Component
{
    public const float ShortestSeconds = 1;
    /// <summary>How long the second phase waits at most for consent and for the remote values.</summary>
    public const float PatienceSeconds = 4;
    private const float FillBeforeServices = 0.8f;

    public Element firstSplashPanel = null!;

    /// <summary>Most of it fills during the shortest stay, the rest while the services are waited for.</summary>
    public Image progress = null!;

    private SceneLoad asyncLoad = null!;

    /// <summary>The shortest stay has passed and the main scene is built: the loader now waits for the services.</summary>
    public bool IsWaitingForServices { get; private set; }

    /// <summary>The main scene may take over.</summary>
    public bool HasLetGo { get; private set; }

    public void AcceptClicked()
    {
        GameData.FirstSplash();
        firstSplashPanel.SetActive(false);
    }

    protected override void Awake() => FirebaseInstance.CheckAndTryInit(() =>
    {
        CrashLog.LogI("CCFirebase initialized from SceneLoader");
        CCFirebase.OnInitialized(true);
    });

    protected override void Start()
    {
        FirebaseInstance.Init();
        NativeEventTracking.Init();
        firstSplashPanel.SetActive(GameData.IsFirstSplash() && GameData.GetCurrentLevel() == 0);
        asyncLoad = Scene.LoadInBackground(MainScene.Name);
        asyncLoad.AllowActivation = false;
        Run(Load());
    }

    private IEnumerator<Wait> Load()
    {
        for (var shown = 0f; shown < ShortestSeconds || asyncLoad.Progress < SceneLoad.HeldProgress; shown += Time.SmoothDelta)
        {
            progress.Fill = FillBeforeServices * Maths.Clamp01(shown / ShortestSeconds);
            yield return Wait.Frame;
        }

        Log.Info("scene progress complete");
        IsWaitingForServices = true;
        yield return Wait.For(WaitForServices());
        progress.Fill = 1;
        asyncLoad.AllowActivation = true;
        (IsWaitingForServices, HasLetGo) = (false, true);
        Log.Info("Active scene");
    }

    private IEnumerator<Wait> WaitForServices()
    {
        var waited = 0f;
        while (true)
        {
            waited += Time.SmoothDelta;
            progress.Fill = float.Lerp(FillBeforeServices, 1, waited / PatienceSeconds);

            // A pass under consent takes two frames, so the patience runs out at half speed.
            if (ConsentHoldsTheStart(waited))
                yield return Wait.Frame;
            else if (FirebaseRemoteConfigMgr.isFinish || waited > PatienceSeconds)
                yield break;
            yield return Wait.Frame;
        }
    }

    private static bool ConsentHoldsTheStart(float waited)
    {
        var isWindowOpen = UmpManager.WaitForConsentIfNeeded() && Device.IsOnline && waited <= PatienceSeconds;
        var isFormUp = UmpManager.I is { PopupLoaded: true } && UmpManager.IsConsentLoaded();
        var isDone = UmpManager.I is { ConsentDone: true };
        var awaitsAnswer = isFormUp && !isDone && UmpManager.I is { FormFailed: false };

        // Once the window has closed, only a form that is on screen and waits for its answer holds the start.
        return isWindowOpen ? !isFormUp || !isDone : awaitsAnswer;
    }
}
