namespace SocialServices.Screens;

/// <summary>Makes the button on its object open a board.</summary>
public sealed class ButtonLeaderboard(string leaderboardID) : Component
{
    protected override void Start() =>
        Node.Require<Button>().Clicked += () => SocialLeaderboardManager.Instance.ShowLeaderboard(leaderboardID);
}

/// <summary>A panel's world or country tab. The one that is chosen cannot be pressed.</summary>
public class ButtonFilterLeaderboard : Component
{
    /// <summary>True for the country tab.</summary>
    public bool IsFilter;

    public Button MyButton = null!;

    public virtual void UpdateUI(bool isFilter) => SetInteractable(isFilter != IsFilter);

    public virtual void SetInteractable(bool isTrue) => MyButton.Interactable = isTrue;

    public virtual void UpdateText() { }
}

/// <summary>The country tab, which carries the name of the player's country.</summary>
public sealed class ButtonCountryLeaderboard : ButtonFilterLeaderboard
{
    public Text txtCountry = null!;

    public override void UpdateText() => txtCountry.Value = SSSetting.I.LoginSetting.GetNameByCode(SocialAccountData.UserCountry);
}

/// <summary>Shrinks a row a little while it is held.</summary>
public sealed class ButtonAnim(RectNode graphic) : Component, IPointerHandler
{
    public float scalePercent = 0.95f;
    public float duration = 0.1f;

    public void DoScale(float scale)
    {
        graphic.KillTweens();
        graphic.ScaleTo(scale, duration);
    }

    void IPointerHandler.OnPointerDown(Vector2 position) => DoScale(scalePercent);

    void IPointerHandler.OnPointerUp(Vector2 position) => DoScale(1);
}
