// The holder's seven slots, and the matching of triples in it.
public sealed partial class GameManager
{
    public const int HolderSize = 7;

    /// <summary>How long an object flies to its slot, and a triple takes to merge.</summary>
    private const float SettleSeconds = 0.2f;

    public ObjectHolder[] ObjectHolders = [];
    public Particles ParticleSystem = null!;

    /// <summary>Sorted by kind.</summary>
    public readonly List<DragableObject> holdObjects = [];

    /// <summary>
    /// Counts the taps whose delayed outcome has not run yet; several can overlap when the player
    /// taps quickly.
    /// </summary>
    private int _unsettledTaps;

    /// <summary>A tap's outcome, a match or a full holder, is still open.</summary>
    public bool IsSettling => _unsettledTaps > 0;

    /// <summary>The objects that lie on the board and can be matched, in list order.</summary>
    public IEnumerable<DragableObject> FreeObjects => dragableObjects.Where(toy => !toy.IsWeekly && !holdObjects.Contains(toy));

    public static int CompareObjectIndex(DragableObject a, DragableObject b) => a.Index.CompareTo(b.Index);

    /// <summary>The held objects of a kind.</summary>
    public List<DragableObject> Check(int kind) => holdObjects.FindAll(held => held.Index == kind);

    /// <summary>
    /// Seven objects with a complete triple among them are not full, because the match is about to
    /// free three slots.
    /// </summary>
    public bool CheckFull() => holdObjects.Count == HolderSize && !holdObjects.Exists(held => Check(held.Index).Count == 3);

    public void AddObjectToHolder(DragableObject dobj, bool isHint, bool vibrate)
    {
        if (holdObjects.Contains(dobj) || CheckFull())
            return;
        if (dobj.IsWeekly)
        {
            CollectWeeklyObject(dobj, vibrate);
        }
        else if (isHint)
        {
            dobj.OnSelected(isInstant: true);
            // The object joins the holder only when this lift ends, so for 0.3 seconds it still
            // counts as free.
            dobj.MoveYTo(2, 0.3f).Then(() => Hold(dobj, isHint, vibrate));
        }
        else
        {
            Hold(dobj, isHint, vibrate);
        }
    }

    public void OganizeHoldObjects()
    {
        // Sorting puts equal kinds side by side. Every held object then flies to the slot of its
        // new place, so one arrival can shift the others.
        holdObjects.Sort(CompareObjectIndex);
        foreach (var (slot, held) in holdObjects.Index())
            held.OnDropToTarget(ObjectHolders[slot].Node.Position + ObjectHolder.RestingOffset);
    }

    public void Match(List<DragableObject> sameIndex)
    {
        foreach (var toy in sameIndex)
        {
            // Ends a flight to the slot that is still going, so that the middle read below is a
            // resting position.
            toy.Node.CompleteTweens();
            toy.PrepareToDespawn();
        }

        var middle = sameIndex[1].Node.Position;
        After(SettleSeconds, () => CelebrateMatch(middle));
        foreach (var toy in sameIndex)
        {
            toy.MoveTo(middle, SettleSeconds).Ease(Ease.InBack).Then(() =>
            {
                toy.Despawn();
                OganizeHoldObjects();
            });
        }

        // Runs at once, while the triple is still merging. The counts are right already because
        // BeginMatch took the triple off both lists.
        OnDragableObjectsRemove();
    }

    public void OnDragableObjectsRemove()
    {
        foreach (var stray in dragableObjects.Where(toy => toy.IsOut()))
            stray.Relocate();
        UpdatePairCount();
        if (pairCount == 0)
        {
            OnBoardCleared();
            // A won level gets neither a combo step nor an ad break.
            return;
        }

        if (ComboBar.IsUsedIn(currentLevel))
            Hud.ComboBar.IncreaseCombo();
        OfferAdBreak();
    }

    private void Hold(DragableObject toy, bool isHint, bool vibrate)
    {
        holdObjects.Add(toy);
        OganizeHoldObjects();
        if (vibrate)
        {
            VibrateManager.I.Haptic(Haptic.LightImpact);
            AudioSystem.playEffect("Button2");
        }

        if (Check(toy.Index) is { Count: 3 } triple)
            BeginMatch(triple, isHint);
        else
            AfterSettling(CheckOutOfMoves);
        // Comes after BeginMatch has removed a triple, so the button sees the slots that it freed.
        RefreshHintButton();
    }

    private void BeginMatch(List<DragableObject> triple, bool isHint)
    {
        PraiseFirstTriple();
        disablePause = true;
        // Leaves both lists before the delay, not after it. A fourth object of the kind tapped
        // meanwhile starts a new group, and seven held objects drop to four at once.
        dragableObjects.RemoveAll(triple.Contains);
        holdObjects.RemoveAll(triple.Contains);
        AfterSettling(() =>
        {
            Match(triple);
            disablePause = false;
            PlayAnimHand();
            // OnHint locked touch and this releases it, unless a popup is showing.
            if (isHint && StateManager.I.ShowingPopups.Count == 0)
                disableTouch = false;
        });
    }

    private void AfterSettling(Action outcome)
    {
        _unsettledTaps++;
        After(SettleSeconds, () =>
        {
            // Lowered before the outcome runs, so that IsSettling no longer counts this tap while
            // its outcome is decided.
            _unsettledTaps--;
            outcome();
        });
    }

    private void CelebrateMatch(Vector3 place)
    {
        AudioSystem.playEffect("Appear_01", 0.45f);
        ParticleSystem.Node.Position = place;
        foreach (var layer in ParticleSystem.Node.GetInChildren<Particles>())
            layer.Play();
        VibrateManager.I.Haptic(Haptic.MediumImpact);
        Hud.OnMatch(place);
    }

    /// <summary>The kind that is nearest to a triple: a held pair's, else the first held object's, else the first on the board.</summary>
    private int MostPromisingKind() =>
        (holdObjects.Find(held => Check(held.Index).Count == 2) ?? holdObjects.FirstOrDefault())?.Index ?? GetIndexToHint();
}
