/*
 * Plays the object's flight into the bar and the change from one reward to the next.
 * StartAnimation calls FlyObject or SwapReward according to the current step, and both move pieces
 * of the panel while reading places and pictures from the bar. Each builds a sequence owned by
 * this component and calls PickNextAnimation at its end; without that call the show would stop
 * there.
 */
namespace PVKGameEvent.WeeklyChallenge;

// The two steps that the animator plays itself; the fill between them is the bar's.
public partial class HomeRewardAnimator
{
    private const float TakeOffSeconds = 0.9f;
    private const float FlightSeconds = 0.85f;

    private void FlyObject()
    {
        var picture = Panel.objectIcon;
        // With 5 objects, a bonus of 2 and the flag off, the picture appears with "+5" and Arrive
        // turns it into "+10". With the flag on and a level multiplier of 2 it appears with "+10"
        // at once, and since 2 is not above 2 the count does not change again.
        var multiplierShown = showResultWithMultiplyApplied ? _gameEvent.MultiplyReward : 1;
        picture.ChangeSprite(Bar.ObjectIcon.Sprite);
        picture.ChangeObjectCountTo(_objectCollected * multiplierShown);
        picture.PreserveAspectRatio(true);
        picture.SetObjectCountAlpha(1);
        picture.Scaled(0.1f);
        // The path is worked out once, before the sequence starts, so the bar must already be in
        // its final place.
        var path = Swoop(picture.Node.Position, Bar.ObjectIcon.Node.Position);

        Tween.Sequence()
            .Interval(0.1f)
            .Call(() =>
            {
                picture.SetActive(true);
                Burst(picture, picture);
            })
            .Append(picture.ScaleTo(2.4f, 0.2f))
            .Call(() => Arrive(picture, hasBonus: _multiplyBonus > multiplierShown))
            .Insert(0.2f, picture.PunchScale(0.55f, 0.25f, vibrato: 5))
            .Insert(TakeOffSeconds, picture.MoveAlong(path, FlightSeconds).Ease(Ease.InCirc))
            .Insert(TakeOffSeconds, picture.ScaleTo(0.5f, FlightSeconds))
            .Insert(1.35f, () => picture.SetObjectCountAlpha(0))
            .Call(() =>
            {
                Burst(Panel, picture);
                ActionDelegate.PlayAudio(nameof(AudioID.ObjectCollectedInHomeDisappear));
            })
            .Append(picture.ScaleTo(1.2f, 0.1f))
            .Interval(0.05f)
            .Append(picture.ScaleTo(1, 0.15f))
            .Ease(Ease.InSine)
            .OwnedBy(this)
            .Then(() =>
            {
                // Zero empties the text. The picture stays at the bar until the end of the show,
                // when the panel's Reset takes it back to its start.
                picture.ChangeObjectCountTo(0);
                picture.SetActive(false);
                PickNextAnimation();
            });
    }

    /// <summary>
    /// The bonus replaces the multiplier already shown and is not stacked on it: 5 objects shown as
    /// "+10" with a bonus of 4 become "+20". This sequence runs beside the flight's and lasts 0.27
    /// seconds, so it is over before take-off.
    /// </summary>
    private void Arrive(ObjectIcon picture, bool hasBonus)
    {
        ActionDelegate.PlayAudio(nameof(AudioID.ObjectCollectedInHomeAppear));
        if (!hasBonus)
            return;
        Tween.Sequence()
            .Append(picture.objectCount.ScaleTo(1.3f, 0.12f))
            .Call(() => picture.ChangeObjectCountTo(_multiplyBonus * _objectCollected))
            .Interval(0.03f)
            .Append(picture.objectCount.ScaleTo(1, 0.12f))
            .OwnedBy(this);
    }

    /// <summary>The panel's own icon stands in for the bar's while it changes.</summary>
    private void SwapReward()
    {
        var standIn = Panel.rewardIcon;
        standIn.Node.Position = Bar.RewardIcon.Node.Position;
        standIn.SetActive(true);
        Bar.RewardSetActive(false);
        Burst(Panel, standIn);

        Tween.Sequence()
            .Append(standIn.ScaleTo(1.2f, 0.1f))
            .Interval(0.05f)
            .Append(standIn.ScaleTo(0.05f, 0.15f))
            .Call(ShowNextReward)
            .Append(standIn.ScaleTo(1.3f, 0.15f))
            .Append(standIn.ScaleTo(1, 0.1f))
            .OwnedBy(this)
            .Then(() =>
            {
                // The bar's icon takes the new reward while it is still hidden; shown first, it
                // would flash the old one.
                Bar.ChangeToNextRewardIcon();
                Bar.RewardSetActive(true);
                standIn.SetActive(false);
                PickNextAnimation();
            });
    }

    private void Burst(Element parent, Element at) => Panel.AppearEffect.SpawnUnder(parent)?.Position = at.Node.Position;

    /// <summary>A path that dips before it rises, and swings out to the left.</summary>
    private static Vector3[] Swoop(Vector3 from, Vector3 to)
    {
        // From (0, 0) to (300, 800) the points are (150, -100), (50, 400) and the goal itself.
        var middle = (from + to) / 2;
        return [new(middle.X, from.Y - (to.Y - from.Y) / 8, to.Z), new(middle.X - Math.Abs(from.X - to.X) / 3, middle.Y, to.Z), to];
    }
}
