namespace Marrowfen.Platform;

/// <summary>The server's callable functions. A call carries the signed-in account, and a refusal faults its task.</summary>
public interface ICloudFunctions
{
    /// <summary>The answer is made of the same plain values as a <see cref="DocumentSnapshot"/>.</summary>
    /// <exception cref="UnauthorizedAccessException">The caller has no right to what was asked.</exception>
    Task<object?> Call(string name, IReadOnlyDictionary<string, object?>? parameters);
}
