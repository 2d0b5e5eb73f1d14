// The stars that fly into the tally. A star counts when it lands.
public sealed partial class StateGame
{
    private static readonly Vector3 MatchCurve = new(-400, -500, 0);
    private static readonly Vector3 ClearCurve = new(0, -200, 0);

    public int StarCount;
    public Text StarQuanlity = null!;
    public Template Star = null!;

    /// <summary>A match's stars curve around <see cref="RectStart"/>; the clock's start at <see cref="RectStart01"/>.</summary>
    public RectNode RectStart = null!, RectStart01 = null!;

    public RectNode RectTo = null!;

    public static Vector3 CalculateQuadraticBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2) =>
        (1 - t) * (1 - t) * p0 + 2 * (1 - t) * t * p1 + t * t * p2;

    public void UpdateStarQuanlityText() => StarQuanlity.Value = $"{StarCount}";

    /// <param name="pos">Where the triple merged, in the world.</param>
    public void OnMatch(Vector3 pos)
    {
        var combo = ComboBar.ComboIndex;
        var start = CameraMain.WorldToScreen(pos) with { Z = 0 };
        for (var i = 0; i < Math.Max(combo, 2) - 1; i++)
            After(0.5f / combo * i, () => Run(FlyStar(start, RectStart.Position + MatchCurve, 1)));
    }

    public void AddStarOnClear()
    {
        AudioSystem.playEffect("Counter_one_shot");
        Run(FlyStar(RectStart01.Position, RectStart01.Position + ClearCurve, 0.5f));
    }

    /// <summary>Stars that are still in the air belong to the level that was left.</summary>
    private void ResetStars()
    {
        CancelCalls();
        StopAllTasks();
        foreach (var star in Node.Children.Where(child => child.Origin == Star).ToList())
            GPoolManager.I.Despawn(star);
        StarCount = 0;
        UpdateStarQuanlityText();
    }

    private IEnumerator<Wait> FlyStar(Vector3 start, Vector3 control, float seconds)
    {
        var star = GPoolManager.I.Spawn(Star, this);
        star.KillTweens();
        star.Scaled(2).ScaleTo(1, seconds);
        for (var timer = 0f; timer < seconds; timer += Time.RealDelta)
        {
            star.Position = CalculateQuadraticBezierPoint(timer / seconds, start, control, RectTo.Position);
            yield return Wait.Frame;
        }

        RectTo.CompleteTweens();
        RectTo.PunchScale(new Vector3(0.1f), 0.1f);
        StarCount++;
        UpdateStarQuanlityText();
        GPoolManager.I.Despawn(star);
    }
}
