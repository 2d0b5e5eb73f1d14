namespace Marrowfen.Platform;

/// <summary>What came of a Facebook login (a token) or a graph request (fields or a picture).</summary>
public sealed record FacebookAnswer
{
    public string? Error { get; init; }

    public bool Cancelled { get; init; }

    public FacebookToken? Token { get; init; }

    public Dictionary<string, object?>? Fields { get; init; }

    public ProfilePicture? Picture { get; init; }
}

/// <summary>A Facebook access token. Not a record, so that printing one never shows its text.</summary>
public sealed class FacebookToken(string userId, string tokenString)
{
    public string UserId => userId;

    public string TokenString => tokenString;
}

/// <summary>A picture as rows of red, green, blue and premultiplied alpha bytes, from the top.</summary>
public sealed record ProfilePicture(int Width, int Height, byte[] Pixels);
