/*
 * Holds the ids, tokens and optional name from an Apple sign-in, and can put the name together for
 * display.
 */
namespace SocialServices;

/// <summary>What Apple's sign-in proves about a player.</summary>
public sealed class AppleCredential
{
    public string UserId = "";
    public string IdToken = "";
    public string RawNonce = "";
    public PersonName? FullName;

    /// <summary>
    /// The nickname stands in only when given, middle and family names are all missing. Prefix
    /// "Dr", given "Ann" and family "Lee" make "Dr Ann Lee"; a prefix alone gives an empty string.
    /// </summary>
    public string GetFullName()
    {
        if (FullName is not { } name)
            return "";

        var core = Join(name.GivenName, name.MiddleName, name.FamilyName) is { Length: > 0 } names ? names : name.Nickname;
        return string.IsNullOrEmpty(core) ? "" : Join(name.Prefix, core, name.Suffix);
    }

    private static string Join(params string?[] parts) => string.Join(' ', parts.Where(part => !string.IsNullOrEmpty(part)));
}

/// <summary>The parts of a person's name; any may be missing.</summary>
public sealed record PersonName(
    string? GivenName = null,
    string? MiddleName = null,
    string? FamilyName = null,
    string? Nickname = null,
    string? Prefix = null,
    string? Suffix = null);
