namespace SocialServices.Screens;

/// <summary>Gives a player without a country the one of the device's address, else of its region setting.</summary>
internal static class CountryDetection
{
    public static IEnumerator<Wait> FillInMissingCountry()
    {
        if (SocialAccountData.UserCountry != "")
            yield break;

        var request = Services.Get<IHttp>().Get(IPDetector.LookupUrl);
        yield return Wait.For(request);

        // Meanwhile the player may have chosen a country, or changed to an account that has one.
        if (SocialAccountData.User is null || SocialAccountData.UserCountry != "")
            yield break;
        string[] guesses = [CodeIn(request.Result), SocialLoginButtonManager.GetCountryByPlugin()];
        var code = guesses.FirstOrDefault(SSSetting.I.LoginSetting.IsContainsCode, SSLoginSetting.OtherCode);
        UserManager.instance.UpdateProfile(new() { [UserField.Country] = code });
    }

    private static string CodeIn(HttpAnswer answer)
    {
        if (answer.Error is not null)
        {
            Logger.Log("Couldn't finish opening request!");
            return "";
        }

        Logger.Log($"Received: {answer.Body}");
        return $"{GameJson.ParseObject(answer.Body)?["countryCode"]}";
    }
}
