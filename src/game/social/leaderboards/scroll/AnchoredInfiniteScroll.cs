/*
 * Compares the scroll offset with the place of the player's own row and shows a filled copy at the
 * top or bottom edge when the row is out of sight. SetMyItemData stores the row's index and fills
 * both copies, OnScrollChanged picks the edge, and ScrollToMe animates the list to the row. The
 * list needs its ItemTemplate before the first own row arrives, and must call OnClear before it
 * drops its rows, since the stored index is used to look up positions.
 */
namespace SocialServices.Screens;

/// <summary>Holds a copy of the player's own row at the list's edge while the row is out of sight. A tap scrolls to it.</summary>
public sealed class AnchoredInfiniteScroll(InfiniteScroll infiniteScroll) : Component
{
    private const int NoRow = -1;

    public Node topParent = null!;
    public Node botParent = null!;
    public float timeToScrolling = 0.4f;

    private IInfiniteScrollItem[]? _copies;
    private int myIndex = NoRow;
    private Tween? _scrolling;

    private ScrollView View => infiniteScroll.View;

    public void SetMyItemData(int index, object myInfor)
    {
        myIndex = Math.Max(index, NoRow);
        if (myIndex != NoRow)
            Array.ForEach(_copies ??= [SpawnCopy(topParent), SpawnCopy(botParent)], copy => copy.UpdateItemData(myInfor));
        OnScrollChanged();
    }

    public void OnClear()
    {
        myIndex = NoRow;
        _scrolling?.Complete();
        _scrolling = null;
        OnScrollChanged();
    }

    public void ScrollToMe()
    {
        if (_scrolling is not null || myIndex == NoRow)
            return;

        // Puts the row's lower edge at the middle of the viewport: a row at 3000, 150 high, in a
        // viewport of 900 gives 3000 - 450 + 150 = 2700. The clamp keeps rows near either end
        // within the scroll range.
        var middle = infiniteScroll.PositionOf(myIndex) - infiniteScroll.ViewportHeight / 2 + infiniteScroll.HeightOf(myIndex);
        var target = Math.Clamp(middle, 0, View.Range.Y);
        View.StopMoving();
        _scrolling = Tween.Value(View.Offset.Y, target, timeToScrolling, y => View.Offset = new Vector2(0, y))
            .OwnedBy(this).Then(() => _scrolling = null);
    }

    // Every frame, since a window can change the list's height without moving it.
    protected override void LateUpdate() => OnScrollChanged();

    private void OnScrollChanged()
    {
        var isBelow = false;
        var isAbove = false;
        if (myIndex != NoRow)
        {
            var yAnchorTop = infiniteScroll.PositionOf(myIndex);
            var yAnchorBot = yAnchorTop + infiniteScroll.HeightOf(myIndex) - infiniteScroll.ViewportHeight;
            // For that same row the bottom copy shows up to offset 2250 and the top copy from 3000
            // on.
            isBelow = View.Offset.Y <= yAnchorBot;
            isAbove = !isBelow && View.Offset.Y >= yAnchorTop;
        }

        (topParent.Active, botParent.Active) = (isAbove, isBelow);
    }

    private IInfiniteScrollItem SpawnCopy(Node holder)
    {
        var copy = infiniteScroll.ItemTemplate!.Instantiate(holder).Stretch();
        copy.Get<ButtonAnim>()?.RemoveFromNode();
        copy.Get<Button>()?.OnClick(ScrollToMe);
        return copy.Require<IInfiniteScrollItem>();
    }
}
