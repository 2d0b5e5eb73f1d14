/// <summary>Switches a button's shadow off while the button is held.</summary>
public sealed class GButtonRealShadowHelper : Component, IPointerHandler
{
    public required Component shadow;

    public void OnPointerDown(Vector2 position) => shadow.Enabled = !Node.Require<Button>().Answers;

    public void OnPointerUp(Vector2 position) => shadow.Enabled = true;
}
