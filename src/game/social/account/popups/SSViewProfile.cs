namespace SocialServices.Screens;

/// <summary>A bubble that a screen can open beside a guild's row, to offer that guild's information.</summary>
public sealed class SSViewProfile : Component
{
    private const float OpeningScale = 0.8f;

    public string ID = "";
    public RectNode Panel = null!;
    public float durationAnim = 0.1f;

    public void Show(string id, Vector2 position)
    {
        (ID, Panel.AnchoredPosition) = (id, position);
        Panel.PopIn(OpeningScale, durationAnim);
    }

    public void Hide() => Panel.SetActive(false);

    public void OnClickView()
    {
        Hide();
        SocialGuildManager.instance?.GetGuildInfo(ID);
    }

    // A press on the bubble itself must live to become a click.
    protected override void Update()
    {
        if (Input.PointerPressed && !Panel.Contains(Input.PointerPosition))
            Hide();
    }
}
