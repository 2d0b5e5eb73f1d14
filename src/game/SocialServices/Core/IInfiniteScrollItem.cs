namespace SocialServices;

/// <summary>A row of a recycling list.</summary>
public interface IInfiniteScrollItem
{
    void UpdateItemData(object data);

    void Hide();
}
