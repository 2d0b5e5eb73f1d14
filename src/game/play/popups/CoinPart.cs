using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;

/// <summary>A popup's coin counter. Its animations only show a change that the caller has already made to the balance.</summary>
public sealed class CoinPart : Component
{
    private const float ActionDelay = 0.1f;

    public Image Coin = null!;
    public Template CoinPrefab = CoinFlight.CoinPrefab;
    public Text CoinValue = null!;

    /// <summary>For templates: covers its parent, with the counter in the upper left corner. Coins burst from the middle.</summary>
    public static CoinPart Build()
    {
        var part = new CoinPart { Coin = Image(Icons.Coin), CoinValue = Label("0", 52) };
        return RectNode.Of(part).Stretch().With(Counter(part.Coin, part.CoinValue).At(Anchor.TopLeft, 30, -36));
    }

    public void UpdateCoinText() => CoinValue.Value = $"{GameData.GetGem()}";

    public void DoAnimIncreaseGem(int volume) => Run(CoinFlight.Play(this, Coin, CoinValue, volume, CoinPrefab));

    /// <summary>Counts over the last <paramref name="volume"/> coins (negative for a payment), with no flight.</summary>
    public void IncreaseGemAndCallAction(int volume, Action? action) => Run(CountThen(volume, action));

    private IEnumerator<Wait> CountThen(int volume, Action? action)
    {
        StateManager.I.EnableShield();
        yield return Wait.For(CoinFlight.CountSilently(CoinValue, volume));
        // The shield stays up to the end, or a second tap would pay twice.
        yield return Wait.RealSeconds(ActionDelay);
        StateManager.I.DisableShield();
        action?.Invoke();
    }
}
