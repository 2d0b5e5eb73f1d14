namespace SocialServices.Screens;

/// <summary>A dot on a button that shows until the player has seen the feature. All dots of one kind switch together.</summary>
public sealed class NotificationDot : Component
{
    public const string NotificationRootKey = "NotificationCenter_";

    public static readonly List<NotificationDot> AllDots = [];

    /// <summary>What is shown or hidden; the dot's own object when it is not set.</summary>
    public Node? _TargetObject;

    public NotificationType NotificationKey = NotificationType.Nope;
    public string CustomNotificationKey = "";

    /// <summary>An extra condition, which can only hide the dot.</summary>
    public Func<bool>? AdditiveTriggerFunc
    {
        get;
        set
        {
            field = value;
            RefreshNotificationStatus();
        }
    }

    public bool NeedToShowDot => AdditiveTriggerFunc?.Invoke() != false && (StoredKey == "" || Dismissal(StoredKey).Get() == 0);

    private string StoredKey => NotificationKey == NotificationType.Custom ? CustomNotificationKey : KeyOf(NotificationKey);

    public static void SetNotificationStatus(NotificationType NotificationKey, bool enable)
    {
        Logger.Log($"SetNotificationStatus {NotificationKey}");
        if (Store(KeyOf(NotificationKey), enable))
            RefreshNotificationDots(NotificationKey);
    }

    public static void SetCustomNotificationStatus(string key, bool enable)
    {
        Logger.Log($"SetCustomNotificationStatus {key}");
        if (Store(key, enable))
            RefreshCustomNotificationDots(key);
    }

    public static void RefreshAllNotificationDots() => RefreshNotificationDots(NotificationType.Nope);

    /// <summary><see cref="NotificationType.Nope"/> stands for every kind.</summary>
    public static void RefreshNotificationDots(NotificationType kind) =>
        Refresh($"RefreshNotificationDots {kind}", dot => kind == NotificationType.Nope || dot.NotificationKey == kind);

    public static void RefreshCustomNotificationDots(string key) =>
        Refresh($"RefreshCustomNotificationDots {key}", dot => dot.NotificationKey == NotificationType.Custom && dot.StoredKey == key);

    public void SetNotificationStatus(bool enable)
    {
        if (NotificationKey == NotificationType.Custom)
            SetCustomNotificationStatus(CustomNotificationKey, enable);
        else
            SetNotificationStatus(NotificationKey, enable);
    }

    public void RefreshNotificationStatus()
    {
        Logger.Log($"RefreshNotificationStatus {Node?.Name}");
        // Until it wakes the dot is left as the template made it: hidden now, it would never wake and join the others.
        if (!AllDots.Contains(this) || _TargetObject is not { } target)
            return;
        target.Active = NeedToShowDot;
        Logger.LogFormat("NotificationDot RefreshNotificationStatus {0} {1}", target.Name, target.Active);
    }

    public void OnAddNewNotificationKey(string newKey) => Logger.Log($"OnAddNewNotificationKey .{newKey}.");

    protected override void Awake()
    {
        _TargetObject ??= Node;
        AllDots.Add(this);
        RefreshNotificationStatus();
    }

    protected override void OnDestroy() => AllDots.Remove(this);

    private static string KeyOf(NotificationType kind) => kind is NotificationType.Custom or NotificationType.Nope ? "" : $"{kind}";

    private static PrefInt Dismissal(string key) => new(NotificationRootKey + key);

    private static bool Store(string key, bool enable)
    {
        if (string.IsNullOrEmpty(key))
            return false;
        Dismissal(key).Set(enable ? 0 : 1);
        return true;
    }

    private static void Refresh(string operation, Predicate<NotificationDot> which)
    {
        Logger.Log(operation);
        AllDots.FindAll(which).ForEach(dot => dot.RefreshNotificationStatus());
    }
}

/// <summary>The kinds of dot. A custom dot brings its own key, and the last kind is never dismissed.</summary>
public enum NotificationType
{
    SocialLeaderboard,
    SocialTeam,
    SocialSetupProfile,
    Custom,
    Nope,
}
