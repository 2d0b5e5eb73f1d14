// The first level's instructions, and the lessons that introduce the hint and the freeze.
public sealed partial class StateGame
{
    /// <summary>
    /// The hint's hand starts this far to the right of its button and the freeze's as far to the
    /// left, matching the sides to which their bubbles reach.
    /// </summary>
    private const float HandSwing = 60;

    // The overlay is the third child of the booster group, so a button in that place is drawn over it.
    private const int HintPlace = 0, FreezePlace = 1, AboveOverlay = 2;

    public Group TutInstruction = null!;
    public Text TextTutInstruction = null!;
    public Group Compliment = null!;
    public string TutInstructionContent1 = "Tap three identical objects to match!";
    public string TutInstructionContent2 = "Match all objects to win the level!";

    public Group BoosterTutCanvasgroup = null!;
    public RectNode TutHandHint = null!, TutHandFreeze = null!, TutHintInstruction = null!, TutFreezeInstruction = null!;

    /// <summary>
    /// Kept so that EndTut and ResetTut can stop the praise halfway.
    /// </summary>
    private Sequence? tutSequence;

    public void ShowTutAnimation1()
    {
        TutInstruction.SetActive(true);
        TutInstruction.FadeTo(1, FadeSeconds).From(0);
        Instruct(TutInstructionContent1);
    }

    /// <summary>
    /// Relies on ResetTut having left the praise at alpha 0, as its fade has no start value. The
    /// second text is put in while the instruction is faded out, so the change is not seen.
    /// </summary>
    public void ShowTutAnimation2()
    {
        Compliment.Scaled(0).SetActive(true);
        tutSequence = Tween.Sequence()
            .Append(TutInstruction.FadeTo(0, FadeSeconds))
            .Call(() => AudioSystem.playEffect("create_bonus"))
            .Append(Compliment.FadeTo(1, FadeSeconds))
            .Join(Compliment.ScaleTo(1.2f, FadeSeconds))
            .Append(Compliment.ScaleTo(0.9f, 0.2f))
            .Append(Compliment.ScaleTo(1, 0.1f))
            .Interval(1)
            .Append(Compliment.FadeTo(0, FadeSeconds))
            .Call(() => Instruct(TutInstructionContent2))
            .Append(TutInstruction.FadeTo(1, FadeSeconds))
            .OwnedBy(this);
    }

    public void EndTut()
    {
        // A quick player wins during the praise, which would bring the instruction back afterwards.
        tutSequence?.Kill();
        // Fades both parts but leaves them active; ResetTut is what hides them.
        TutInstruction.FadeTo(0, FadeSeconds);
        Compliment.FadeTo(0, FadeSeconds);
    }

    public void ResetTut()
    {
        // The sequence goes first, or its later steps could show the parts again. The parts' own
        // tweens are killed separately, because the fades of ShowTutAnimation1 and EndTut run
        // outside the sequence.
        tutSequence?.Kill();
        foreach (var part in new[] { TutInstruction, Compliment })
        {
            part.KillTweens();
            part.Hidden().Alpha = 0;
        }
    }

    public void CheckAndShowBoosterTut()
    {
        // A lesson that the player walked out of would hold this level for a booster that it may not have.
        Board.EndTutorialBoosterHint();
        Board.EndTutorialBoosterFreeze();
        // The levels are compared for equality, so a lesson is offered on its own level alone, and
        // no more once the booster has been used.
        var level = GameData.GetCurrentLevel();
        if (level == GameManager.FreezeLevel && !GameData.UsedToUseFreeze())
            HighlightFreeze();
        else if (level == GameManager.HintLevel && !GameData.UsedToUseHint())
            HighLightHint();
    }

    public void HighLightHint() => BeginLesson(ButtonHint, TutHandHint, TutHintInstruction, HandSwing);

    public void HighlightFreeze() => BeginLesson(ButtonFreeze, TutHandFreeze, TutFreezeInstruction, -HandSwing);

    public void LowLightHint() => EndLesson(ButtonHint, TutHandHint, TutHintInstruction, HintPlace);

    public void LowLightFreeze() => EndLesson(ButtonFreeze, TutHandFreeze, TutFreezeInstruction, FreezePlace);

    /// <summary>Keeps a running lesson on its button after the buttons have moved.</summary>
    public void FollowBoosterButtons()
    {
        // An active hand is the sign of a running lesson: BeginLesson and EndLesson switch it
        // together with the overlay.
        if (TutHandHint.Active)
            PointAt(ButtonHint, TutHandHint, TutHintInstruction, HandSwing);
        if (TutHandFreeze.Active)
            PointAt(ButtonFreeze, TutHandFreeze, TutFreezeInstruction, -HandSwing);
    }

    private static void PointAt(Button button, RectNode hand, RectNode instruction, float swing)
    {
        var place = button.Rect.AnchoredPosition;
        instruction.AnchoredPosition = place;
        // The old loop aims at the button's former place and never ends by itself; left running,
        // it would compete with the new one for the hand.
        hand.KillTweens();
        hand.AnchoredPosition = place + new Vector2(swing, 0);
        hand.MoveAnchoredTo(place, 0.4f).Loop(Tween.Forever, Loop.YoYo);
    }

    private void Instruct(string text)
    {
        TextTutInstruction.Value = text;
        AudioSystem.playEffect("Correct");
    }

    private void BeginLesson(Button button, RectNode hand, RectNode instruction, float swing)
    {
        // The board is told first, before anything of the lesson is shown.
        Board.OnTutorialBooster();
        // Moving the button to place 2 shifts the overlay down to 1. For the hint the order
        // becomes freeze, overlay, hint, so the freeze button is dimmed while the hint stays
        // bright and can be tapped.
        button.Node.SiblingIndex = AboveOverlay;
        BoosterTutCanvasgroup.Node.Active = hand.Active = instruction.Active = true;
        BoosterTutCanvasgroup.FadeTo(1, 0.2f).From(0);
        PointAt(button, hand, instruction, swing);
    }

    /// <summary>
    /// Undoes BeginLesson at once, without a fade. The usual places follow the order of children in
    /// BoosterButtonsTemplate.Build and must change with it. For a button already in its usual
    /// place the move changes nothing, so no lesson needs to be running.
    /// </summary>
    private void EndLesson(Button button, RectNode hand, RectNode instruction, int usualPlace)
    {
        button.Node.SiblingIndex = usualPlace;
        // Stops a fade that may still be under way, and below it the hand's endless swing.
        BoosterTutCanvasgroup.KillTweens();
        hand.KillTweens();
        BoosterTutCanvasgroup.Node.Active = hand.Active = instruction.Active = false;
    }
}
