namespace PavokiLibs;

/// <summary>
/// Grants the purchases that no screen was waiting for, as after a restart. Each stays in the preferences until its feature is ready to
/// grant it.
/// </summary>
public sealed class UnclaimedPurchases : Component
{
    private const string Key = "UnclaimedPurchases";
    private const char Separator = '|';
    private const float RetrySeconds = 0.5f;

    private static readonly Dictionary<string, Func<bool>> Grants = [];

    /// <summary>Raised after a grant, for whatever shows the player's belongings.</summary>
    public event Action? Granted;

    /// <summary>Catalogue names, oldest first.</summary>
    private static string[] Owed
    {
        get => Prefs.GetString(Key).Split(Separator, StringSplitOptions.RemoveEmptyEntries);
        set => Prefs.SetString(Key, string.Join(Separator, value));
    }

    /// <param name="productKey">The key by which the product is bought.</param>
    /// <param name="tryGrant">Makes the purchase's stored changes, without animation. While it answers false it is asked again.</param>
    public static void Register(string productKey, Func<bool> tryGrant) => Grants[productKey] = tryGrant;

    /// <summary>For a grant that needs nothing to be loaded first.</summary>
    public static void Register(string productKey, Action grant) => Register(productKey, () =>
    {
        grant();
        return true;
    });

    internal static void Add(Product product) => Owed = [.. Owed, product.productId];

    protected override void Start() => Every(RetrySeconds, GrantNext, firstAfter: RetrySeconds);

    private static bool TryGrant(string productId) =>
        Grants.FirstOrDefault(grant => productId.Contains(grant.Key, StringComparison.Ordinal)).Value?.Invoke() == true;

    // One at a time, so that a grant that throws cannot make an earlier one count twice.
    private void GrantNext()
    {
        var owed = Owed;
        var granted = Array.FindIndex(owed, TryGrant);
        if (granted < 0)
            return;
        Owed = [.. owed[..granted], .. owed[(granted + 1)..]];
        Granted?.Invoke();
    }
}
