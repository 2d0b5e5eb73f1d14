public static partial class GameData
{
    /// <summary>
    /// CanShowConfirmPanel is true at 0 and 1 refusals and false from 2 on, until ResetCountNo sets
    /// the count back to 0.
    /// </summary>
    private const int MostConfirmPanelRefusals = 2;

    /// <summary>
    /// The second argument is the value read while nothing is stored, so a flag given 1 starts on
    /// and the others start at 0. The strings are the keys under which players' choices are kept;
    /// renaming one makes the game forget the stored choice.
    /// </summary>
    private static readonly PrefInt Sound = new("sound", 1);
    private static readonly PrefInt Vibrate = new("vibrate", 1);
    private static readonly PrefInt RemoveAds = new("RemoveAds");
    private static readonly PrefInt HintIntroduced = new("HintBoosterAnim");
    private static readonly PrefInt FreezeIntroduced = new("FreezeBoosterAnim");
    private static readonly PrefInt UsedHint = new("usedHint");
    private static readonly PrefInt UsedFreeze = new("usedFreeze");
    private static readonly PrefInt LeaderboardLogin = new("isLoginLB");
    /// <summary>
    /// Runs opposite to flags such as OldUser: it starts at 1 and is set to 0 once the event has
    /// happened.
    /// </summary>
    private static readonly PrefInt SplashPending = new("firstSplash", 1);
    private static readonly PrefInt OldUser = new("isOld");
    private static readonly PrefInt ConfirmPanelRefusals = new("countNo");
    private static readonly PrefInt AutoFill = new("autoFill", 1);
    private static readonly PrefInt LiveMode = new("liveMode", 1);
    private static readonly PrefInt TutorialFinished = new("finishTut");
    private static readonly PrefInt SharedFacebook = new("sharedFacebook");
    private static readonly PrefInt SharedTwitter = new("sharedTwitter");

    public static bool GetIsSound() => Sound.IsOn;
    /// <summary>
    /// Passes the number on unchanged, with 1 for on and 0 for off; ToggleSound flips the stored
    /// value instead.
    /// </summary>
    public static void SetIsSound(int flag) => Sound.Set(flag);
    public static void ToggleSound() => Sound.Toggle();

    public static bool GetIsVibrate() => Vibrate.IsOn;
    public static void SetIsViBrate(int flag) => Vibrate.Set(flag);
    public static void ToggleVibrate() => Vibrate.Toggle();

    public static bool IsRemoveAds() => RemoveAds.IsOn;
    /// <summary>
    /// Only stores the flag; taking down a banner already on screen is left to the caller.
    /// </summary>
    public static void OnRemoveAds() => RemoveAds.Set(1);
    public static void ClearRemoveAds() => RemoveAds.Set(0);

    public static bool ShouldShowHintBoosterAnim() => HintIntroduced.Get() == 0;
    /// <summary>
    /// Plays nothing itself: it stores 1, which turns ShouldShowHintBoosterAnim false. Without this
    /// call the introduction stays due.
    /// </summary>
    public static void ShowHintBoosterAnim() => HintIntroduced.Set(1);

    public static bool ShouldShowFreezeBoosterAnim() => FreezeIntroduced.Get() == 0;
    public static void ShowFreezeBoosterAnim() => FreezeIntroduced.Set(1);

    public static bool UsedToUseHint() => UsedHint.IsOn;
    public static void SaveUsedToUsedHint() => UsedHint.Set(1);

    public static bool UsedToUseFreeze() => UsedFreeze.IsOn;
    public static void SaveUsedTouseFreeze() => UsedFreeze.Set(1);

    public static bool IsLoginedLB() => LeaderboardLogin.IsOn;
    /// <summary>
    /// Remembers the login only and performs no sign-in; NotLoginLB takes it back.
    /// </summary>
    public static void LoginLB() => LeaderboardLogin.Set(1);
    public static void NotLoginLB() => LeaderboardLogin.Set(0);

    public static bool IsFirstSplash() => SplashPending.IsOn;
    /// <summary>
    /// Ends the first-splash state, so IsFirstSplash, true on a new install, answers false
    /// afterwards.
    /// </summary>
    public static void FirstSplash() => SplashPending.Set(0);

    public static bool IsOldUser() => OldUser.IsOn;
    public static void SetOldUser() => OldUser.Set(1);

    public static bool CanShowConfirmPanel() => ConfirmPanelRefusals.Get() < MostConfirmPanelRefusals;
    public static void OnClickOnConfirmPanelNo() => ConfirmPanelRefusals.Add(1);
    public static void ResetCountNo() => ConfirmPanelRefusals.Set(0);

    public static bool IsAutoFill() => AutoFill.IsOn;
    public static void SetAutoFill(int flag) => AutoFill.Set(flag);

    public static bool IsLiveMode() => LiveMode.IsOn;
    public static void SetLiveMode(int flag) => LiveMode.Set(flag);

    public static bool IsFinishTutorial() => TutorialFinished.IsOn;
    public static void FinishTutorial() => TutorialFinished.Set(1);

    public static bool IsSharedFacebook() => SharedFacebook.IsOn;
    /// <summary>
    /// Records that the player shared and opens no share page itself.
    /// </summary>
    public static void ShareFacebook() => SharedFacebook.Set(1);

    public static bool IsShareTwitter() => SharedTwitter.IsOn;
    public static void ShareTwitter() => SharedTwitter.Set(1);
}
