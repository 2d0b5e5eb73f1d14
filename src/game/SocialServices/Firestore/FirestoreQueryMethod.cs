/*
 * Supplies the texts for the Method field of a FirestoreQueryParameter. QueryPage also uses them
 * as parameter names when it describes a page for caching. Their casing is uneven, so use the
 * constant instead of typing the text.
 */
namespace SocialServices;

/// <summary>The steps a query can have. Letter case matters.</summary>
public static class FirestoreQueryMethod
{
    public const string EQUAL = "whereEqualTo";
    public const string NOT_EQUAL = "WhereNotEqualTo";
    public const string GREATER = "WhereGreaterThan";
    public const string GREATER_OR_EQUAL = "WhereGreaterThanOrEqualTo";
    public const string LESS = "WhereLessThan";
    public const string LESS_OR_EQUAL = "WhereLessThanOrEqualTo";
    public const string ORDER_ASCENDING = "orderBy";
    public const string ORDER_DESCENDING = "orderByDescending";
    public const string LIMIT = "limit";
    public const string START_AFTER = "startAfter";
}
