/// <summary>Asks for a store rating between a cleared level and the next booster selection.</summary>
public sealed class StateRating : GameState
{
    public const string Name = "Rating";

    public void OnRateClicked()
    {
        RatingCotroller.Rate();
        OnCloseClicked();
    }

    public void OnCloseClicked()
    {
        StateManager.I.ExitPopUp();
        StateManager.I.LoadPopup(StateHome.BoosterSelectPopup);
    }
}
