namespace SocialServices.Demo.Basic;

/// <summary>An example of a caller's own mail class.</summary>
public sealed class GiftMailMessage : MailMessage
{
    public string message { get; set; } = "";
    public int heart { get; set; }
}
