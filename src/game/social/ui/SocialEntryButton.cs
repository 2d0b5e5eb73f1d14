namespace SocialServices.Screens;

/// <summary>A home button of a social feature. It wears a padlock until the feature opens, and then a dot until its first visit.</summary>
public sealed class SocialEntryButton : Component
{
    private readonly Func<bool> _isUnlocked;
    private readonly NotificationDot _dot;
    private readonly Image _padlock = Skin.Icon(Icons.Lock, 68).Named("Padlock").CenterAt(Anchor.TopRight, -32, 0);

    private SocialEntryButton(NotificationType dotKind, Func<bool> isUnlocked)
    {
        _isUnlocked = () => ISocialServicesData.IsEnabled && isUnlocked();
        _dot = SocialPieces.Dot(dotKind).CenterAt(Anchor.TopRight, -30, 2);
        _dot.AdditiveTriggerFunc = _isUnlocked;
    }

    /// <param name="open">Runs while the feature is locked as well: its screen says when it opens.</param>
    public static SkinButton Build(string label, Sprite icon, NotificationType dotKind, Func<bool> isUnlocked, Action? open = null)
    {
        var entry = new SocialEntryButton(dotKind, isUnlocked);
        var button = HomeSlots.BottomButton(label, icon, entry.OnClicked).OnClick(open).Attach(entry);
        button.Face.With(entry._padlock, entry._dot);
        return button;
    }

    protected override void Start() => SetActive(ISocialServicesData.IsEnabled);

    // The level changes in many ways: by play, by a cloud save and by deleting the account.
    protected override void Update()
    {
        var isLocked = !_isUnlocked();
        if (_padlock.Node.Active == isLocked)
            return;
        _padlock.SetActive(isLocked);
        _dot.RefreshNotificationStatus();
    }

    private void OnClicked()
    {
        if (_isUnlocked())
            _dot.SetNotificationStatus(false);
    }
}
