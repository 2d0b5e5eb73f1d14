/*
 * Draws one cell of the reward ladder from the values handed to it and keeps no progress of its
 * own. Init does it in one pass: it fills the reward item and the number, lets each sub-object
 * decide whether it shows, then sets the line, poles and sprites. CheckPointManager spawns the
 * cells and calls Init on each, passing whether the checkpoint is claimed as isCompleted.
 */
using PVKGameEvent.DynamicReward;

namespace PVKGameEvent.WeeklyChallenge;

/// <summary>A cell's place on the ladder.</summary>
public enum CheckPointPosition
{
    First,
    Last,
    Middle,
    Only,
}

/// <summary>The sprites between which a ladder cell changes.</summary>
public sealed record CheckPointMonoDatum(
    Sprite IndexTextBackgroundDoneSprite, Sprite IndexTextBackgroundNormalSprite,
    Sprite CheckPointBodyActiveSprite, Sprite CheckPointBodyNormalSprite,
    Sprite CheckPointLadderDoneSprite, Sprite CheckPointLadderNormalSprite);

/// <summary>One cell of the ladder: its number on a rail that is lit as far as the player has come, and its reward.</summary>
public class CheckPointMono : Component
{
    public required CheckPointMonoDatum checkPointMonoDatum;
    public List<CheckPointMonoSubObject> subObjects = [];
    public Element checkPointSeparateLine = null!;
    public Element upperPole = null!;
    public Element lowerPole = null!;
    public Image checkPointBody = null!;
    public Image indexTextBackground = null!;
    public Text checkPointIndexText = null!;
    public AssignableRewardItem rewardItem = null!;
    public Image? beforeLadder;
    public Image? afterLadder;

    public virtual void Init(int checkPointIndex, bool isActiveIndex, bool isCompleted, RewardData reward, CheckPointPosition position)
    {
        rewardItem.InitUI(reward);
        checkPointIndexText.Value = $"{checkPointIndex + 1}";
        subObjects.ForEach(part => part.UpdateUIWithStatus(isCompleted, isActiveIndex));

        // First and Middle cells carry the separating line, so a ladder of three cells gets two
        // lines; an Only cell gets none, but both poles.
        checkPointSeparateLine.SetActive(position is CheckPointPosition.First or CheckPointPosition.Middle);
        upperPole.SetActive(position is CheckPointPosition.First or CheckPointPosition.Only);
        lowerPole.SetActive(position is CheckPointPosition.Last or CheckPointPosition.Only);

        var look = checkPointMonoDatum;
        indexTextBackground.Sprite = isCompleted ? look.IndexTextBackgroundDoneSprite : look.IndexTextBackgroundNormalSprite;
        indexTextBackground.SpriteOverride = isActiveIndex ? look.IndexTextBackgroundDoneSprite : look.IndexTextBackgroundNormalSprite;
        checkPointBody.Sprite = isActiveIndex && !isCompleted ? look.CheckPointBodyActiveSprite : look.CheckPointBodyNormalSprite;
        // The rail before a cell is lit once the player has reached it, the rail after it only
        // once it is completed: with cells 0 and 1 claimed and 2 active, cell 2 has a lit rail
        // before it and a normal one after.
        beforeLadder?.Sprite = isCompleted || isActiveIndex ? look.CheckPointLadderDoneSprite : look.CheckPointLadderNormalSprite;
        afterLadder?.Sprite = isCompleted ? look.CheckPointLadderDoneSprite : look.CheckPointLadderNormalSprite;
    }
}

/// <summary>A part of a ladder cell that shows in some of the cell's states only.</summary>
public class CheckPointMonoSubObject : Component
{
    public bool ActivatesWhenLocked = true;
    public bool ActivatesWhenInProgress = true;
    public bool ActivatesWhenCollected = true;

    /// <summary>
    /// Completed is tested before active, so a cell that is both follows ActivatesWhenCollected.
    /// </summary>
    public virtual void UpdateUIWithStatus(bool isCompleted, bool isActiveIndex) =>
        SetActive(isCompleted ? ActivatesWhenCollected : isActiveIndex ? ActivatesWhenInProgress : ActivatesWhenLocked);
}
