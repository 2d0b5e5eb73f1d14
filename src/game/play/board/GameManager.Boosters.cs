/*
 * Carries out the boosters and the continue on the board's shared lists and flags. A hint sends
 * objects through AddObjectToHolder, so the holder's own matching finishes the job and gives touch
 * back. The magnet bypasses the holder: it takes its objects off the board's list at once, then
 * animates and despawns them. A continue either restarts the clock or empties the holder,
 * depending on how the level was lost.
 */
using ZEdidaruvo.Analytics;

// Hint, freeze, magnet and the continue.
public sealed partial class GameManager
{
    private const int MagnetTriples = 5;
    private const float MagnetOffScreenX = 6;
    private const float ContinueSeconds = 60;

    /// <summary>With less than this on the clock, a continue after a full holder adds time as well.</summary>
    private const float ShortOfTimeSeconds = 10;

    private static readonly PrefInt FreezesUsed = new("useFreezeCount");

    public Node Magnet = null!, LeftMagnet = null!, RightMagnet = null!;

    /// <summary>The board waits for the player to try a new booster.</summary>
    public bool isTutorialBooster;

    public bool CanUseBooster()
    {
        Log.Warning($"disableTouch {disableTouch}");
        return !isSpawning && pairCount != 0 && !disableTouch;
    }

    /// <summary>Whether the holder has room for the objects that a hint would send.</summary>
    public bool CanHint() => currentLevel >= HintLevel && 3 - Check(MostPromisingKind()).Count <= HolderSize - holdObjects.Count;

    /// <summary>
    /// Held objects stay in dragableObjects until they match, but MostPromisingKind asks here only
    /// when the holder is empty. With nothing but weekly objects left, the answer is kind 0.
    /// </summary>
    public int GetIndexToHint() => dragableObjects.Find(toy => !toy.IsWeekly)?.Index ?? 0;

    public void OnHint()
    {
        // Pausing is barred too: the hinted triple may be the last, and would win the level under the popup.
        disableTouch = disablePause = true;
        if (isTutorialBooster)
        {
            GameData.SaveUsedToUsedHint();
            EndTutorialBoosterHint();
        }

        TrackingManager.I.TrackEvent("UseHint");
        var kind = MostPromisingKind();
        // Sends only what the triple lacks: one object for a held pair, three for an empty holder.
        // The third to arrive starts the match, which unlocks touch and pausing again.
        foreach (var toy in FreeObjectsOf(kind, 3 - Check(kind).Count))
            AddObjectToHolder(toy, isHint: true, vibrate: true);
    }

    public void OnFreeze()
    {
        if (isTutorialBooster)
        {
            GameData.SaveUsedTouseFreeze();
            EndTutorialBoosterFreeze();
        }

        // Besides the general event, the 3rd to 6th and the 10th use are tracked under their own
        // numbers.
        if (FreezesUsed.Add(1) is var used and (>= 3 and <= 6 or 10))
            TrackingManager.I.TrackEvent($"UseFreeze_{used}");
        TrackingManager.I.TrackEvent("UseFreeze");
        ClockController.StartFreeze();
    }

    public void OnTutorialBooster() => isTutorialBooster = true;

    public void EndTutorialBoosterHint()
    {
        Hud.LowLightHint();
        isTutorialBooster = false;
    }

    public void EndTutorialBoosterFreeze()
    {
        Hud.LowLightFreeze();
        isTutorialBooster = false;
    }

    public void DoMagnetThing()
    {
        Log.Info($"dragableObjects.Count {dragableObjects.Count}");
        // Taken off the list before the animation starts, so these objects no longer count as free
        // for a hint or another pick.
        var taken = TakeForMagnet();
        Log.Info($"______{taken.Count}");

        Magnet.Active = true;
        Magnet.Position = Magnet.Position with { X = -MagnetOffScreenX };
        Magnet.MoveXTo(0, 0.5f).Ease(Ease.OutBack).Then(() => PullToMagnet(taken));
        // Both moves are set up together. The magnet arrives after 0.5 seconds and leaves at 1,
        // which gives the objects half a second to be pulled in.
        Magnet.MoveXTo(MagnetOffScreenX, 0.5f).Ease(Ease.InBack).Delay(1).Then(() => PutMagnetAway(taken));
    }

    public void OnContinue()
    {
        // After a time-up the held objects stay where they are and only the clock starts again.
        // Otherwise the holder was full and has to be emptied.
        if (ClockController.isTimeUp)
        {
            disableTouch = false;
            ClockController.Init(ContinueSeconds, ContinueSeconds);
        }
        else
        {
            if (ClockController.remainTime < ShortOfTimeSeconds)
                ClockController.AddTime(ContinueSeconds);
            After(0.3f, OnContinue01);
        }

        ComboBar.ResumeComboBarWithDelay();
    }

    /// <summary>Throws the held objects back onto the board.</summary>
    public void OnContinue01()
    {
        holdObjects.ForEach(held => held.OnContinue());
        holdObjects.Clear();
        RefreshHintButton();
        // Touch returns only after the holder is empty, so no tap can meet the full one.
        disableTouch = isOutOfBox = false;
    }

    /// <summary>
    /// Has to follow every change of the holder. Six single objects leave one slot where a hint
    /// needs two, so the button goes off; a held pair needs just one.
    /// </summary>
    private void RefreshHintButton() => Hud.ButtonHint.Interactable = CanHint();

    private List<DragableObject> FreeObjectsOf(int kind, int count) => [.. FreeObjects.Where(toy => toy.Index == kind).Take(count)];

    private List<DragableObject> TakeForMagnet()
    {
        var kinds = FreeObjects.Select(toy => toy.Index).Distinct().Take(MagnetTriples).ToList();
        List<DragableObject> taken = [];
        for (var i = 0; i < MagnetTriples && dragableObjects.Count > 0; i++)
        {
            // Among few kinds it picks blindly, and a pick that lands on a weekly object is lost.
            var kind = kinds.Count == MagnetTriples ? kinds[i] : Rng.Pick(dragableObjects).Index;
            Log.Info(kinds.Count == MagnetTriples ? $"randomIndexs[i] {kind}" : $"selectedIndex {kind}");
            // May hold fewer than three, since held objects are left out.
            var triple = FreeObjectsOf(kind, 3);
            dragableObjects.RemoveAll(triple.Contains);
            taken.AddRange(triple);
        }

        return taken;
    }

    private void PullToMagnet(List<DragableObject> taken)
    {
        AudioSystem.playEffect("areablaster_bonus");
        foreach (var (i, toy) in taken.Index())
        {
            // Alternating sides share the objects between the two halves, and as children they
            // travel off with the magnet.
            toy.Node.SetParent(i % 2 == 0 ? RightMagnet : LeftMagnet, keepWorldPose: true);
            toy.OnUseForMagnet();
        }
    }

    private void PutMagnetAway(List<DragableObject> taken)
    {
        taken.ForEach(toy => toy.Despawn());
        isSpawning = false;
        Magnet.Active = false;
        if (pairCount == 0)
            OnBoardCleared();
    }
}
