// The hint and freeze buttons, and the extra time's flight into the clock.
public sealed partial class StateGame
{
    private const float ExtraTimeSeconds = 60;

    public Group BoosterCanvasGroup = null!;
    public Button ButtonHint = null!, ButtonFreeze = null!;

    /// <summary>A button's locked look, then its unlocked one.</summary>
    public Node[] Hints = [], Freeze = [];

    /// <summary>The counts; each lies on a badge, its parent.</summary>
    public Text HintQuanlity = null!, FreezeQuanlity = null!;

    public Node HintOutOfStock = null!, FreezeOutOfStock = null!;
    public RectNode PreboosterTimeImage = null!, MagicPos = null!, Clock = null!;
    public List<LightEffectNoLoop> LightEffectNoLoops = [];

    /// <summary>
    /// Must run after any change of stock or level, as nothing here watches them. It enables the
    /// freeze button by level alone, so a call during a freeze makes it clickable again;
    /// OnFreezeTimeClicked then still refuses the click.
    /// </summary>
    public void UpdateBoosterUI()
    {
        var level = GameData.GetCurrentLevel();
        var (hasHint, hasFreeze) = (level >= GameManager.HintLevel, level >= GameManager.FreezeLevel);
        ShowBooster(hasHint, GameData.GetHint(), Hints, HintQuanlity, HintOutOfStock);
        ShowBooster(hasFreeze, GameData.GetFreeze(), Freeze, FreezeQuanlity, FreezeOutOfStock);
        ButtonHint.Interactable = hasHint && Board.CanHint();
        ButtonFreeze.Interactable = hasFreeze;

        if (hasHint && GameData.ShouldShowHintBoosterAnim())
            GameData.ShowHintBoosterAnim();
        if (hasFreeze && GameData.ShouldShowFreezeBoosterAnim())
            GameData.ShowFreezeBoosterAnim();
    }

    public void OnHintChange() => UpdateBoosterUI();

    public void OnFreezeChange() => UpdateBoosterUI();

    public void OnHintClicked()
    {
        // An empty stock leads to the shop before the board is asked whether a booster can be
        // used. With stock, a hint is spent only if a free object is left for it.
        if (GameData.GetHint() <= 0)
        {
            OpenBoosterShop(BoosterType.Hint);
        }
        else if (Board.CanUseBooster() && Board.FreeObjects.Any())
        {
            GameData.IncreaseHint(-1);
            Board.OnHint();
            UpdateBoosterUI();
        }
    }

    public void OnFreezeTimeClicked()
    {
        if (GameData.GetFreeze() <= 0)
        {
            OpenBoosterShop(BoosterType.Freeze);
        }
        else if (Board.CanUseBooster() && !Board.ClockController.isFreeze)
        {
            // The refresh comes before the freeze: run after ClockController.StartFreeze, it would
            // enable the button that StartFreeze has just disabled.
            GameData.IncreaseFreeze(-1);
            UpdateBoosterUI();
            Board.OnFreeze();
        }
    }

    /// <summary>
    /// The picture pops up to five times its size in 0.3 seconds, then shrinks while it flies
    /// through MagicPos to the clock in 0.5. The time is added on landing, so the clock has to be
    /// held by PrepareAddTime for the flight too.
    /// </summary>
    public void OnUsePreboosterTime()
    {
        PreboosterTimeImage.Scaled(0).Active = true;
        PreboosterTimeImage.AnchoredPosition = new Vector2(0, -714);
        Tween.Sequence()
            .Append(PreboosterTimeImage.ScaleTo(5, 0.3f).Ease(Ease.OutBack))
            .Append(PreboosterTimeImage.ScaleTo(1, 0.5f).Ease(Ease.InSine))
            .Join(PreboosterTimeImage.MoveAlong([MagicPos.Position, Clock.Position], 0.5f).Ease(Ease.InSine))
            .OwnedBy(this)
            .Then(AddExtraTime);
    }

    private static void ShowBooster(bool isUnlocked, int stock, Node[] looks, Text count, Node outOfStock)
    {
        (looks[0].Active, looks[1].Active) = (!isUnlocked, isUnlocked);
        // Three outcomes: a locked booster shows neither badge, an unlocked one with stock shows
        // the count, and one without stock shows the plus. The count is hidden through its parent,
        // or an empty badge would remain.
        count.Value = $"{stock}";
        count.Node.Parent!.Active = isUnlocked && stock > 0;
        outOfStock.Active = isUnlocked && stock <= 0;
    }

    private static void OpenBoosterShop(BoosterType booster)
    {
        if (!CanInterrupt)
            return;
        // The shop's kind is a static value, set before the interrupt so that it is in place when
        // the shop opens.
        StateShopBooster.BoosterType = booster;
        Interrupt(StateShopBooster.Name);
    }

    private void AddExtraTime()
    {
        LightEffectNoLoops.ForEach(sparkle => sparkle.DoAnim());
        AudioSystem.playEffect("blaster");
        // Counts the 60 seconds up over one second and releases the clock at the end.
        Board.ClockController.AddTime(ExtraTimeSeconds);
        Clock.PunchScale(new Vector3(0.2f), 0.3f);
        PreboosterTimeImage.Active = false;
    }
}
