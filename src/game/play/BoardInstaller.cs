using static Marrowfen.Art.Skin;

/// <summary>Adds the board and the in-game screen to the main scene.</summary>
public static class BoardInstaller
{
    public static void Install(Stage stage)
    {
        var board = stage.Root.AddChild(BoardTemplate.Build());
        stage.Screens.StateGame = stage.AddState(StateManager.GameName, GameTemplate.Build(board));

        // It takes the place of the banner ad.
        board._removeAdsBanner = Pill(Icon(Icons.NoAds, 80), Label("ADS REMOVED", 42))
            .Height(100).CenterAt(Anchor.Bottom, y: BannerHeight / 2).Scaled(0).Node;
        stage.AddCanvas("RemoveAdsBadge", SortOrders.Banner, board._removeAdsBanner);
    }
}
