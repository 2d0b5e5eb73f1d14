/*
 * Lays out the first level and moves a pointing hand from object to object until the first triple
 * is matched. SpawnTutorial sets tutorialIndex to GuidedStep, and PlayAnimHand works only in that
 * step, so its callers in other files may call it on any level. PraiseFirstTriple ends the
 * guidance by moving to FreeStep. ResetForLevel clears this state and must therefore run before
 * SpawnTutorial.
 */
using ZEdidaruvo.Analytics;

// The first level: nine objects on a grid, and a hand that leads the player to the first triple.
public sealed partial class GameManager
{
    private const int GuidedStep = 1;
    private const int FreeStep = 2;

    /// <summary>Three points for each kind.</summary>
    private static readonly Vector3[] TutorialGrid =
    [
        new(2, 0.5f, 3), new(0, 0.5f, 3), new(-2, 0.5f, 3),
        new(0, 0.5f, -1), new(0, 0.5f, 1), new(2, 0.5f, 1),
        new(-2, 0.5f, -1), new(2, 0.5f, -1), new(-2, 0.5f, 1),
    ];

    public Template[] TutorialObjects = [];
    public RectNode HandTransform = null!;
    public Image HandImage = null!;

    private bool isStartTutorial;
    private int tutorialIndex;
    private Sequence? _sequence;

    public void SpawnTutorial()
    {
        foreach (var (i, point) in TutorialGrid.Index())
        {
            // Integer division gives points 0 to 2 kind 0, 3 to 5 kind 1 and 6 to 8 kind 2, so
            // TutorialObjects needs at least three templates.
            var toy = AddObject(TutorialObjects[i / 3], kind: i / 3);
            toy.Node.LocalEulerAngles = new Vector3(0, DragableObject.UprightYaw, 0);
            toy.InitStep2(point, Vector3.Zero, null, true);
        }

        isStartTutorial = true;
        tutorialIndex = GuidedStep;
        TrackingManager.I.TrackEvent("StartTutorial");
        After(0.5f, () =>
        {
            PlayAnimHand();
            Hud.ShowTutAnimation1();
        });
    }

    public void PlayAnimHand()
    {
        if (!isStartTutorial || tutorialIndex != GuidedStep)
            return;
        var next = FreeObjectsOf(MostPromisingKind(), 1).FirstOrDefault();
        Log.Info($"Play Anim Hand - Flag {next != null}");
        if (next == null)
            return;

        // The sequence loops forever, so the old one must be stopped or two would drive the hand's
        // scale together.
        _sequence?.Kill();
        HandImage.Alpha = 1;
        HandTransform.Scaled(1).Active = true;
        HandTransform.AnchoredPosition = CanvasPoint(next.Node);
        _sequence = Tween.Sequence()
            .Append(HandTransform.ScaleTo(0.9f, 0.4f))
            .Append(HandTransform.ScaleTo(1, 0.3f))
            .Loop(Tween.Forever).OwnedBy(this);
    }

    private void HideHand()
    {
        _sequence?.Kill();
        HandTransform.Active = false;
    }

    private void PraiseFirstTriple()
    {
        if (tutorialIndex != GuidedStep)
            return;
        tutorialIndex = FreeStep;
        Hud.ShowTutAnimation2();
    }
}
