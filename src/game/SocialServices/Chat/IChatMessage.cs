namespace SocialServices;

/// <summary>What every chat message holds. The caller sets the channel and the text; the library stamps the rest.</summary>
public interface IChatMessage
{
    string id { get; set; }
    string channel { get; set; }
    string sender { get; set; }
    string message { get; set; }

    /// <summary>The server-time sentinel on the way out, a <see cref="Timestamp"/> once read.</summary>
    object? createdAt { get; set; }

    /// <inheritdoc cref="createdAt"/>
    object? updatedAt { get; set; }

    Timestamp ttl { get; set; }
}
