using static Marrowfen.Engine.Ui;

/// <summary>Coins that burst out and fly into a counter. It only shows a change that the caller has already made to the balance.</summary>
public static class CoinFlight
{
    public static readonly Template CoinPrefab = new("FlyingCoin", () => Image(Icons.Coin).Size(110));

    private const int MostCoins = 10;
    private const int Scatter = 150;
    private const float LeadIn = 0.1f;
    private const float BurstSeconds = 0.3f;
    private const float FlightSeconds = 0.5f;
    private const float Stagger = 0.02f;
    private const float UntilFirstArrivals = 0.7f;
    private const float CountSeconds = 0.3f;

    /// <summary>A per-frame task: the flight from the middle of <paramref name="stage"/> and the count, under the touch shield.</summary>
    public static IEnumerator<Wait> Play(Element stage, Element target, Text counter, int volume, Template? coinPrefab = null)
    {
        // The coins are paid before the flight, and whatever redrew the counter since then must not show them ahead of it.
        counter.Value = $"{GameData.GetGem() - volume}";
        StateManager.I.EnableShield();
        yield return Wait.RealSeconds(LeadIn);
        Launch(stage, target, volume, coinPrefab);
        yield return Wait.RealSeconds(UntilFirstArrivals);
        yield return Wait.For(Count(counter, volume));
        StateManager.I.DisableShield();
    }

    /// <summary>The flying coins alone.</summary>
    public static void Launch(Element stage, Element target, int volume, Template? coinPrefab = null)
    {
        for (var i = 0; i < Math.Min(volume, MostCoins); i++)
        {
            var coin = GPoolManager.I.Spawn(coinPrefab ?? CoinPrefab, stage).Scaled(1).CenterAt(Anchor.Center);
            BurstAndFly(coin, target, i, () => GPoolManager.I.Despawn(coin));
        }
    }

    /// <summary>The flight of one coin, or of any other prize. A higher <paramref name="place"/> in the swarm lands later.</summary>
    public static void BurstAndFly(Element prize, Element target, int place, Action onArrival)
    {
        prize.MoveAnchoredTo(new Vector2(Rng.Range(-Scatter, Scatter), Rng.Range(-Scatter, Scatter)), BurstSeconds).Relative();
        prize.MoveTo(target.Node.Position, FlightSeconds).Ease(Ease.InBack).Delay(BurstSeconds + Stagger * place).Then(() =>
        {
            VibrateManager.I.Haptic(Haptic.LightImpact);
            onArrival();
        });
    }

    /// <summary>A per-frame task: the count alone, over the last <paramref name="volume"/> coins (negative for a payment).</summary>
    public static IEnumerator<Wait> Count(Text counter, int volume)
    {
        AudioSystem.playEffect("Coin Fountain");
        return CountSilently(counter, volume);
    }

    /// <inheritdoc cref="Count"/>
    public static IEnumerator<Wait> CountSilently(Text counter, int volume)
    {
        var balance = GameData.GetGem();
        return counter.CoroutineIncreaseTextValue(balance - volume, balance, CountSeconds);
    }
}
