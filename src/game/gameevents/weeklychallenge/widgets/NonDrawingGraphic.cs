namespace PVKGameEvent.WeeklyChallenge;

/// <summary>An invisible area that takes touches.</summary>
public sealed class NonDrawingGraphic : Graphic
{
    public NonDrawingGraphic() => BlocksPointer = true;

    protected override void Paint(UiPainter painter) { }
}
