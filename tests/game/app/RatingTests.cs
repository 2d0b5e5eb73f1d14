/*
 * Follows the rating popup to its three possible answers. Each closes it and brings up the booster
 * selection with a usable PLAY button, while only RATE marks the game as rated and opens a link
 * ending in the app ID.
 */
namespace Marrowfen.Game.Tests;

public sealed class RatingTests : GameTest
{
    [Theory]
    [InlineData("RATE", true)]
    [InlineData("Maybe later", false)]
    [InlineData("Close", false)]
    public void Every_answer_leads_on_to_the_next_level_and_only_rating_opens_the_store_page(string answer, bool rates)
    {
        GameData.SetCurrentLevel(2);
        Home();
        StateManager.I.LoadPopup(StateRating.Name);

        Tap(answer);
        Wait(1);

        Assert.Equal([StateHome.BoosterSelectPopup], StateManager.I.ShowingPopups.Select(popup => popup.ScreenName));
        Assert.True(CanTap("PLAY"));
        Assert.Equal((rates, rates), (RatingCotroller.isRated(), Host.Links.Any(link => link.EndsWith(Device.AppId))));
    }
}
