// The pour: a chain swings over the board like a loose hose, and the level's objects shoot out of its end.
public sealed partial class GameManager
{
    private const float PileMoveSeconds = 0.5f;
    private const float PileShakeForce = 400;

    private const float ExtraTimeDelayAfterMagnet = 1.5f;

    /// <summary>Multiples of this step, wrapped into the unit square, cover it evenly however few or many they are.</summary>
    private static readonly Vector2 EvenScatterStep = new(0.7548777f, 0.5698403f);

    /// <summary>The chain, from its anchor down.</summary>
    public RigidBody[] Piles = [];

    public RigidBody PileHead = null!;
    public Node PileParent = null!;
    public Vector3 OriginalPilePos;
    public Vector3 ToPilePos = new(0, 11, 4);

    /// <summary>The chance that the next triple is of a new kind.</summary>
    public static float GetRandomValueByLevel(int level) => level switch
    {
        < 2 => 0.9f,
        < 4 => 0.8f,
        _ => 0.7f + Math.Min(0.0005f * level, 0.1f),
    };

    public static int GetLoopObject() => Rng.Range(0, FirebaseRemoteConfigMgr.loopObjectInLevel + 1);

    public bool WillLoopObject() => Rng.Value >= GetRandomValueByLevel(currentLevel);

    /// <param name="objectCount">The number of triples.</param>
    public IEnumerator<Wait> SpawnDragableObject(int objectCount, int startIndex)
    {
        isSpawning = true;
        CrashLog.LogI("Spawn Tile Objects");
        // Made in the pour's first frames, dozens of looks would stall those frames, so they are made while the chain swings in.
        PrepareKindsToShow(objectCount, startIndex);
        yield return Wait.Seconds(0.1f);
        // The weekly collectibles have joined the level by now.
        dragableObjects.ForEach(toy => toy.PrepareToShow());
        StraightenPile();
        yield return Wait.Seconds(0.1f);
        PileParent.Active = true;
        yield return Piles[0].MoveTo(ToPilePos, PileMoveSeconds).Finished;
        yield return Wait.Seconds(0.3f);

        var rattle = AudioSystem.PlayEffectLoop("icon_drop_1");
        CreateTriples(objectCount, startIndex);
        yield return Wait.Frame;
        dragableObjects.Shuffle();
        yield return Wait.Frame;
        yield return Wait.For(ShootObjects());
        AudioSystem.RemoveEffect(rattle);
        rattle?.Destroy();

        Piles[0].MoveTo(OriginalPilePos, PileMoveSeconds).Delay(0.3f).Then(OnPileLanded);
    }

    private void StraightenPile()
    {
        foreach (var (i, link) in Piles.Index())
        {
            link.Velocity = Vector3.Zero;
            link.Node.EulerAngles = Vector3.Zero;
            link.Node.Position = OriginalPilePos - i * Vector3.UnitY;
        }
    }

    private void CreateTriples(int triples, int startIndex)
    {
        var kinds = FirebaseRemoteConfigMgr.enableRepeatObject ? KindsInRuns() : KindsByChance();
        var seasonal = CanSpawnEventObject() ? eventObjectPrefabs : [];
        foreach (var kind in kinds.Take(triples).Select(step => step % _totalTileUnlocked))
        {
            // A kind without a template is left out whole, so the level can still be won.
            if (TemplateOfKind(kind, startIndex, seasonal) is not ({ } template, var isSeasonal))
                continue;
            for (var i = 0; i < 3; i++)
                Log.Info($"--- DidSpawn: {AddObject(template, kind, isSeasonal).Node.Name} {kind}");
        }
    }

    /// <summary>
    /// The kinds are drawn only as the pour starts, after the weekly collectibles' count, but a step moves on by one kind at
    /// most, so the level can deal none beyond its first <paramref name="triples"/>.
    /// </summary>
    private void PrepareKindsToShow(int triples, int startIndex)
    {
        var seasonal = CanSpawnEventObject() ? eventObjectPrefabs : [];
        foreach (var kind in Enumerable.Range(0, Math.Min(triples, _totalTileUnlocked)))
        {
            if (TemplateOfKind(kind, startIndex, seasonal).Template is { } template)
                DragableObject.PrepareToShow(template);
        }
    }

    private IEnumerable<int> KindsByChance()
    {
        for (var kind = 0; ; kind += Rng.Value < GetRandomValueByLevel(currentLevel) ? 1 : 0)
        {
            Log.Info("Spawn - config: x = 0");
            yield return kind;
        }
    }

    private IEnumerable<int> KindsInRuns()
    {
        var longestRun = FirebaseRemoteConfigMgr.loopObjectInLevel;
        var (repeats, loops) = (GetLoopObject(), WillLoopObject());
        Log.Info($"Spawn - config: y = {longestRun}");
        for (var kind = 0; ; kind++)
        {
            yield return kind;
            if (longestRun <= 0)
            {
                Log.Info("Spawn - config: x > 1 && y == 0");
                continue;
            }

            Log.Info(loops ? "Spawn - config: x > 1 - loop" : "Spawn - config: x > 1 - no loop");
            if (loops)
            {
                for (; repeats > 0; repeats--)
                    yield return kind;
                repeats = GetLoopObject();
            }

            loops = WillLoopObject();
        }
    }

    /// <summary>Takes an object from the pool into the level. It stays inactive until it is placed.</summary>
    private DragableObject AddObject(Template template, int kind, bool isSeasonal = false)
    {
        var instance = GPoolManager.I.Spawn(template);
        if (kind == DragableObject.WeeklyIndex)
            AddWeeklyObjectsToList(instance);
        var toy = DragableObject.On(instance, isSeasonal);
        toy.InitStep1(kind);
        dragableObjects.Add(toy);
        return toy;
    }

    private IEnumerator<Wait> ShootObjects()
    {
        for (var i = 0; i < dragableObjects.Count; i++)
        {
            dragableObjects[i].Node.EulerAngles = new Vector3(0, DragableObject.UprightYaw + Rng.Range(-70f, 70f), 0);
            dragableObjects[i].InitStep2(PointInPileMouth(i), Vector3.Zero, PileHead.Node, false);
            if (i % 2 == 0)
                yield return Wait.Frame;
            PileHead.AddForce(new Vector3(Rng.Range(-400f, 400f), 0, Rng.Range(-400f, 400f)).Normalized() * PileShakeForce);
            VibrateManager.I.Haptic(Haptic.LightImpact);
        }
    }

    /// <summary>Objects that all left from one point would bury each other while most of the floor stayed bare.</summary>
    private Vector3 PointInPileMouth(int shot)
    {
        var (pile, spread) = (Layout.Pile, EvenScatterStep * shot);
        var onScreen = pile.Max - pile.Size * new Vector2(spread.X % 1, spread.Y % 1);
        return Layout.KeepInside(Layout.ToWorld(onScreen, PileHead.Node.Position.Y));
    }

    private void OnPileLanded()
    {
        PileParent.Active = false;
        var (usesMagnet, usesExtraTime) = (StateBoosterSelection.IsMagnetActive(), StateBoosterSelection.IsTimeActive());
        if (usesMagnet)
            DoMagnetThing();
        else
            isSpawning = false;

        if (usesExtraTime)
        {
            ClockController.PrepareAddTime();
            After(usesMagnet ? ExtraTimeDelayAfterMagnet : 0, Hud.OnUsePreboosterTime);
        }

        UpdatePairCount();
    }
}
