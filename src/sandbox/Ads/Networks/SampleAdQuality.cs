/*
 * Stores the player's id at once and answers through the reply queue, with null for success or an
 * error when the device is offline.
 */
namespace Marrowfen.Sandbox;

/// <summary>The ad-quality SDK, which only remembers who the player is.</summary>
public sealed class SampleAdQuality : IAdQuality
{
    public ReplyQueue Replies { get; } = new();

    public string? UserId { get; private set; }

    public void Initialize(string appKey, AdQualityOptions options, Action<AdQualityError?> answer)
    {
        // Set before the answer, so a start that fails keeps the id too.
        UserId = options.UserId;
        Replies.Post(() => answer(null), whenOffline: () => answer(new AdQualityError("NoNetworkConnection", "The device is offline.")));
    }

    public void SetUserId(string userId) => UserId = userId;
}
