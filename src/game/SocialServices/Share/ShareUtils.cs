namespace SocialServices;

/// <summary>Reads shared links.</summary>
public static class ShareUtils
{
    /// <summary>The query's parameters. A later one replaces an earlier one of its name, and one without "=" has the empty value.</summary>
    public static Dictionary<string, string> GetParametersFromUrl(string url)
    {
        var parameters = new Dictionary<string, string>();
        foreach (var piece in new Uri(url).Query.Replace("?", "").Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = piece.Split('=');
            parameters[parts[0]] = parts.ElementAtOrDefault(1) ?? "";
        }
        return parameters;
    }
}
