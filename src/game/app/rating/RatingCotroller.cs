/// <summary>Opens the game's store page and remembers that the player went there.</summary>
public static class RatingCotroller
{
    private static readonly PrefInt Rated = new("rate");

    public static bool isRated() => Rated.IsOn;

    public static void Rate()
    {
        RedirectRate();
        Rated.Set(1);
    }

    public static void RedirectRate() => Device.OpenUrl(string.Format(AppSettings.Current.storePageTemplate, Device.AppId));
}
