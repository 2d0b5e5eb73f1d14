/// <summary>After a cleared level: drops the level's coins into the piggy bank, then opens the star multiplier.</summary>
public sealed class StatePiggyBankAnimation : LevelPopup
{
    public const string Name = "StatePiggyBankAnimation";

    private const int CoinsPerLevel = 50;
    private const int FlyingCoins = 10;
    private const float CoinInterval = 0.2f;
    private const float FlightSeconds = 0.8f;
    /// <summary>
    /// Shorter than the flight, so the count and the jolt come 0.15 seconds before the coin
    /// despawns.
    /// </summary>
    private const float DropsInAfter = 0.65f;
    private const float ArcHeight = 250;
    private const float PunchSize = 0.06f;
    private const float PunchSeconds = 0.15f;
    private const float ShowSeconds = 3.2f;

    public Element CoinTextHolder = null!;

    /// <summary>The pig's two halves. The coins fly between them.</summary>
    public Element Front = null!, Back = null!;

    public Template Coin = CoinFlight.CoinPrefab;
    public Element CoinEffectParent = null!;
    public Node InsidePB = null!, OutsidePB = null!, RightBorder = null!, LeftBorder = null!;
    public Text PiggyQuantity = null!;

    private int quantityFrom;

    public override void OnEnter(bool isAnim)
    {
        // Tested before the level's coins are added, so the level that fills the bank still plays
        // the filling animation.
        if (PiggyBankController.IsFull())
        {
            PiggyQuantity.Value = "FULL";
            PlayFull();
        }
        else
        {
            PiggyBankController.IncreaseProgress(CoinsPerLevel);
            // Works back from the stored total, so that the tenth coin brings the text to exactly
            // that total. With 170 stored, the count starts at 120.
            quantityFrom = PiggyBankController.GetPiggybankProgress() - CoinsPerLevel;
            PiggyQuantity.Value = $"{quantityFrom}";
            PlayFill();
        }

        // Outlasts the filling: the last coin starts at 9 * 0.2 = 1.8 seconds, is counted at 2.45
        // and despawns at 2.6.
        AfterRealTime(ShowSeconds, GoOn);
        base.OnEnter(isAnim);
    }

    protected override void Update()
    {
        if (IsExited)
            return;
        // The keys only replay the visuals. Neither method changes the stored progress.
        if (Input.WasPressed(Key.E))
            PlayFill();
        if (Input.WasPressed(Key.R))
            PlayFull();
    }

    /// <summary>
    /// The path passes a point halfway between the ends, raised by ArcHeight: ends at heights 0 and
    /// 100 give a middle point at 300.
    /// </summary>
    private static Tween Arc(Node coin, Node from, Node to) =>
        coin.MoveAlong([(from.Position + to.Position) / 2 + Vector3.UnitY * ArcHeight, to.Position], FlightSeconds);

    private void PlayFill()
    {
        // Each pass of a foreach has its own i, which the delayed lambda needs. A for loop would
        // share one variable, already at 10 when the lambdas run.
        foreach (var i in Enumerable.Range(0, FlyingCoins))
        {
            AfterRealTime(i * CoinInterval, DropCoin);
            AfterRealTime(i * CoinInterval + DropsInAfter, () =>
            {
                // Each coin counts for 50 / 10 = 5: from 120, the first shows 125 and the tenth
                // 170.
                PiggyQuantity.Value = $"{quantityFrom + (i + 1) * CoinsPerLevel / FlyingCoins}";
                Jolt("Pick Coin 3");
            });
        }
    }

    private void PlayFull()
    {
        for (var i = 0; i < FlyingCoins; i++)
        {
            AfterRealTime(i * CoinInterval, BounceCoin);
            AfterRealTime(i * CoinInterval + FlightSeconds, () => Jolt("Button Click"));
        }
    }

    private void DropCoin()
    {
        var coin = TakeCoin();
        Arc(coin, RightBorder, InsidePB).Ease(Ease.OutSine).Then(() => GPoolManager.I.Despawn(coin));
    }

    private void BounceCoin()
    {
        var coin = TakeCoin();
        // The second arc starts only when the first has ended, and the coin goes back to the pool
        // after both.
        Arc(coin, RightBorder, OutsidePB).Ease(Ease.InSine)
            .Then(() => Arc(coin, OutsidePB, LeftBorder).Then(() => GPoolManager.I.Despawn(coin)));
    }

    /// <summary>
    /// A pooled coin may still have the place and scale of its last use, so both are set again.
    /// </summary>
    private Node TakeCoin() => GPoolManager.I.Spawn(Coin, CoinEffectParent).Scaled(1).Set(coin => coin.Position = RightBorder.Position);

    private void Jolt(string sound)
    {
        AudioSystem.playEffect(sound);
        foreach (var part in (Element[])[Front, Back, CoinTextHolder])
        {
            // Finishes a punch still under way, so that the next one starts from the resting
            // scale.
            part.CompleteTweens();
            part.PunchScale(PunchSize, PunchSeconds, vibrato: 1);
        }
    }

    private void GoOn()
    {
        // What is left of a replay must not sound over the next popup.
        CancelCalls();
        GoOnTo(StateStarMultiple.Name);
    }
}
