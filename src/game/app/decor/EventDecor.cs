/// <summary>The home screen's layer of seasonal decoration.</summary>
public sealed class EventDecor : Component
{
    public static EventDecor? instance { get; private set; }

    /// <summary>Lifts the layer's lower edge clear of the banner ad.</summary>
    public void UpdateHeight(float height) => Rect.Bottom(height);

    protected override void Awake() => instance = this;
}

/// <summary>Keeps its object hidden outside the season, whoever shows it.</summary>
public sealed class EventDecorCheck : Component
{
    protected override void OnEnable() => SetActive(FirebaseRemoteConfigMgr.ShowDecor);
}

/// <summary>Marks the Christmas decoration.</summary>
public sealed class XmasDecor : Component;
