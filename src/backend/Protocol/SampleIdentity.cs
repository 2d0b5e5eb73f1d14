namespace Marrowfen.Backend;

/// <summary>An account of the stand-in Facebook, offered by its account chooser.</summary>
/// <param name="Picture">The code point, in hexadecimal, of the emoji that is the account's picture.</param>
public sealed record SampleIdentity(string UserId, string Name, string Email, string Picture)
{
    /// <summary>The only provider whose tokens the backend can verify.</summary>
    public const string ProviderId = "facebook.com";

    public static IReadOnlyList<SampleIdentity> All { get; } =
    [
        new("100000000000001", "Ada Fenwick", "ada.fenwick@example.com", "1f98a"),
        new("100000000000002", "Bruno Marsh", "bruno.marsh@example.com", "1f43c"),
        new("100000000000003", "Cleo Reed", "cleo.reed@example.com", "1f438"),
    ];
}
