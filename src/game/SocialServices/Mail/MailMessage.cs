namespace SocialServices;

/// <summary>What every mail holds. The caller sets the recipient in <see cref="uid"/>; the library stamps the rest.</summary>
public interface IMailMessage
{
    string id { get; set; }
    string uid { get; set; }
    string sender { get; set; }

    /// <summary>The server-time sentinel on the way out, a <see cref="Timestamp"/> once read.</summary>
    object? createdAt { get; set; }

    Timestamp ttl { get; set; }
}

/// <summary>A mail with nothing in it; a subclass's properties are stored beside these.</summary>
public class MailMessage : IMailMessage
{
    public string id { get; set; } = "";
    public string uid { get; set; } = "";
    public string sender { get; set; } = "";
    public object? createdAt { get; set; }
    public Timestamp ttl { get; set; }
}
