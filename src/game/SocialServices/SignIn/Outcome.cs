namespace SocialServices;

/// <summary>The map in which sign-in steps answer: whether the step succeeded, and its payload.</summary>
public static class Outcome
{
    public const string SuccessKey = "success";
    public const string DataKey = "data";

    public static Dictionary<string, object?> Success(object? data) => new() { [SuccessKey] = true, [DataKey] = data };

    public static Dictionary<string, object?> Failure() => new() { [SuccessKey] = false };

    /// <summary>A success exactly when there is a payload.</summary>
    internal static Dictionary<string, object?> Of(object? data) => data is null ? Failure() : Success(data);
}
