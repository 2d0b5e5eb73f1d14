/*
 * Answers each match by sending a picture from the matched spot to the counter. OnMatch spawns the
 * picture, asks for its movement and appends Hit, which raises the count on arrival. The picture
 * returns to the pool after a short wait. With the animation switched off there is no picture and
 * the sequence is empty, so Hit follows without a flight.
 */
using PVKGameEvent.ObjectPool;

namespace PVKGameEvent.WeeklyChallenge;

// A collected object's picture pops up and curves into the counter.
public partial class WeeklyChallengeGameplayIcon
{
    private const float PictureSize = 110;
    private const float LingerSeconds = 0.5f;

    private static readonly Template FlyingPicture = new("WeeklyObject", () => Skin.Icon(null, PictureSize));

    /// <summary>Off: the count goes up at once.</summary>
    public bool includeIconHitGameplayIconAnimation = true;
    public bool includeIconHitGameplayIconEffect = true;

    private Template? HitEffect => field ??= GameEvent.LoadVariant(TemplateNames.GameplayObjectEffect);

    /// <summary>
    /// Gives the screen's size in the units that the positions use. With a screen-space camera
    /// these are world units, where the orthographic size is half the height: 1080 by 1920 pixels
    /// at size 5 become 5.625 by 10.
    /// </summary>
    private Vector2 ScreenMeasure => GameEvent.ConfigData.GameplayUseScreenSpaceCamera && Camera.Main is { } camera
        ? Screen.Size * (2 * camera.OrthographicSize / Screen.Size.Y)
        : Screen.Size;

    public virtual void OnMatch(Vector3 screenPosition)
    {
        if (Counter is not { } counter)
            return;
        var picture = includeIconHitGameplayIconAnimation ? SpawnPicture(counter.GetIcon(), screenPosition) : null;
        GetMatchObjectToMatchIconAnimation(picture, counter.ObjectCollectIcon)
            .Call(() => Hit(counter, picture))
            .Interval(LingerSeconds)
            .OwnedBy(this)
            .Then(picture == null ? null : () => GameEventObjectPool.Instance.Despawn(picture));
    }

    /// <summary>
    /// OnMatch appends the hit to what this returns, so an override must end its sequence when the
    /// picture arrives.
    /// </summary>
    public virtual Sequence GetMatchObjectToMatchIconAnimation(Element? picture, Element counterPicture)
    {
        if (picture == null)
            return Tween.Sequence();
        var goal = counterPicture.Node.Position;
        var (bendIn, bendOut) = ControlPoints(picture.Node.Position.XY(), goal.XY(), ScreenMeasure);
        // The picture grows for 0.35 seconds, rests until 0.5 and lands at 0.75. The inserted
        // swell starts just after take-off and has settled by 0.76.
        return Tween.Sequence()
            .Append(picture.ScaleTo(1, 0.35f))
            .Interval(0.15f)
            .Append(picture.MoveAlongBezier(bendIn.WithZ(), bendOut.WithZ(), goal, 0.25f).Ease(Ease.InQuad))
            .Insert(0.51f, picture.ScaleTo(1.45f, 0.1f))
            .Insert(0.61f, picture.ScaleTo(1, 0.15f));
    }

    /// <summary>The thirds of the way, pushed sideways; most of all for a flight across half the screen.</summary>
    private static (Vector2 In, Vector2 Out) ControlPoints(Vector2 from, Vector2 to, Vector2 screen)
    {
        // For a flight from (0, 0) to (450, 600) on a screen 1200 high, the longer side is 600,
        // half the screen, so the sine is 1 and the bulge 150. The push is (120, -90), and the
        // control points are (270, 110) and (420, 310).
        var way = to - from;
        var (dx, dy) = (Math.Abs(way.X), Math.Abs(way.Y));
        var (length, measure) = dx > dy ? (dx, screen.X) : (dy, screen.Y);
        var bulge = Math.Abs(length / 4 * MathF.Sin(MathF.PI * length / measure));
        // A quarter turn of the way, taken in opposite directions for left and right, so that the
        // two kinds of flight mirror each other.
        var side = way.X > 0 ? new Vector2(way.Y, -way.X) : new Vector2(-way.Y, way.X);
        // Without distance there is no direction to normalize, and the push is left out.
        var start = new Vector2(from.X, Math.Min(from.Y, to.Y)) + (side.Length() > 1e-5f ? Vector2.Normalize(side) * bulge : Vector2.Zero);
        var third = new Vector2(way.X, dy) / 3;
        return (start + third, start + 2 * third);
    }

    private Image SpawnPicture(Sprite? sprite, Vector3 position)
    {
        // A picture from the pool was made invisible by its last Hit, so its alpha has to be set
        // again along with sprite and place.
        var picture = FlyingPicture.SpawnUnder(this)!.Require<Image>().Scaled(0.1f);
        (picture.Sprite, picture.Alpha, picture.Node.Position) = (sprite, 1, position);
        return picture;
    }

    private void Hit(GameplayIcon counter, Image? picture)
    {
        // Raised for every arrival, even one that no longer adds to the count.
        OnAnimationIconHitGameplayIconEvent?.Invoke();
        picture?.Alpha = 0;

        // The level may have been lost or begun again while the picture flew.
        if (counter.Count >= GameEvent.CurrentObjectCollectedForGameEventElement)
            return;
        counter.IncreaseMatchCount();
        if (!includeIconHitGameplayIconEffect)
            return;
        HitEffect.SpawnUnder(this)?.Position = counter.ObjectCollectIcon.Node.Position;
        counter.StartEffect();
    }
}
