using PVKGameEvent;
using PvkSDK.PostBidSDK;
using ZEdidaruvo;
using ZEdidaruvo.Ads;
using ZEdidaruvo.Analytics;

/// <summary>The board controller. This file holds its state and the start of a level; each other concern has a file of its own.</summary>
public sealed partial class GameManager : SingletonMono<GameManager>
{
    public const int TutorialLevel = 0;
    public const int HintLevel = 4;
    public const int FreezeLevel = 9;

    /// <summary>A triple is about to be matched; the pause and booster buttons wait for it.</summary>
    public static bool disablePause;

    public ClockController ClockController = null!;

    /// <summary>Every object that is not yet matched or collected, on the board or in the holder.</summary>
    public readonly List<DragableObject> dragableObjects = [];

    public int currentLevel;

    /// <summary>A level has been started or restored, and not abandoned.</summary>
    public bool isStarted;

    /// <summary>The pile is being poured, or the magnet is at work.</summary>
    public bool isSpawning;

    public bool isComplete;

    /// <summary>The holder is full without a triple.</summary>
    public bool isOutOfBox;

    /// <summary>Taps, the clock and the spin of held objects are suspended.</summary>
    public bool disableTouch = true;

    private int pairCount;

    public List<DragableObject> DragableObjects => dragableObjects;
    public int CurrentLevel => currentLevel;
    public bool IsSpawning => isSpawning;
    public bool IsStarted { get => isStarted; set => isStarted = value; }

    /// <summary>The triples still in play.</summary>
    public int PairCount => pairCount;

    /// <summary>The board takes taps and its clock runs.</summary>
    public bool IsLive => !(disableTouch || isComplete || isOutOfBox || isSpawning || isTutorialBooster);

    private static StateGame Hud => StateManager.I.StateGame;

    public void StartNewLevel()
    {
        AudioAdListenerInstaller.IncreaseSessionCount();
        // Whatever level came before is over for the live events, however it ended.
        GameEventManager.I?.OnLevelFail();
        GameEventManager.I?.OnPlayGame();
        ReportConnectivity();
        GESManager.I.OnPlayGame();
        disablePause = false;
        ClearSaveGame();
        ResetForLevel();
        if (currentLevel is not (TutorialLevel or HintLevel or FreezeLevel))
            AudioAdListenerInstaller.CheckAndShowAudioAds("MainGame", false);
        Hud.CheckAndShowBoosterTut();
        CheckAndMergePrefabsAndTempPrefabs(true);

        if (currentLevel == TutorialLevel)
            SpawnTutorial();
        else
            StartTimedLevel();
        isStarted = true;
    }

    /// <summary>Moves on through the catalogue after a failure or a restart, so that the next try shows other objects.</summary>
    public void IncreaseStartIndex()
    {
        if (currentLevel != TutorialLevel)
            GameData.IncreaseStartIndex(LevelManager.GetObjectCountByLevel(currentLevel) / 2);
    }

    public void UpdatePairCount() => pairCount = (dragableObjects.Count - listObjWC.Count) / 3;

    protected override void Awake()
    {
        AudioSystem.Init();
        AdsManager.I.RegisterSaveData();
        OriginalPilePos = Piles[0].Node.Position;
        PileParent.Active = false;
        NewPackController.UpdateNewPackForOldUser();
        PurchasedSpendHistory.LoadData();
        AdsListenerInstaller.Install();
        PostBidSDKListenerInstaller.Install();
    }

    protected override void Start()
    {
        SaveGameManager.I.Load(true, true);
        FitToScreen();
        Screen.Resized += FitToScreen;
        LoadCatalogue();
    }

    protected override void OnDestroy() => Screen.Resized -= FitToScreen;

    private static void ReportConnectivity()
    {
        var isOnline = NoInternetController.HasInternet();
        TrackingManager.I.TrackEvent(isOnline ? "PlayWithInternet" : "PlayWithoutInternet");
        if (!isOnline)
            NoInternetController.I.ShowNoInternetBanner();
    }

    /// <summary>What a new level and a restored one have in common: an empty board that is ready for the stored level.</summary>
    private void ResetForLevel()
    {
        currentLevel = GameData.GetCurrentLevel();
        isComplete = isOutOfBox = disableTouch = isStartTutorial = _mouseState = false;
        tutorialIndex = 0;
        currentSelectedDragableObject = null;
        HideHand();
        ResetInterTimeCounter(false);
        Hud.OnStartNewLevel();
        RemoveAllObjects();
        holdObjects.Clear();
        RefreshHintButton();
    }

    private void StartTimedLevel()
    {
        var triples = LevelManager.GetObjectCountByLevel(currentLevel);
        var startIndex = GameData.GetCurrentStartIndex();
        var seconds = LevelManager.GetTimeByLevel(currentLevel);
        if (!NoInternetController.HasInternet() && !AdsManager.I.IsAdsRemoved())
            seconds = seconds * FirebaseRemoteConfigMgr.PercentageOfDurationOffline / 100;

        CrashLog.LogI($"[StartLevel] Level {currentLevel} - Object Count {triples} - Start Index {startIndex} - Time {seconds}");
        Run(SpawnDragableObject(triples, startIndex));
        ClockController.Init(seconds, seconds);
        AskForWeeklyObjects();
    }

    private void RemoveAllObjects()
    {
        DeSpawnAllObjectWC();
        dragableObjects.ForEach(toy => toy.Despawn());
        dragableObjects.Clear();
    }
}
