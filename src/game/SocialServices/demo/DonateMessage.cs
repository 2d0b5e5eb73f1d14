using System.Text.Json.Serialization;

namespace SocialServices.Demo.Basic;

/// <summary>An example of a caller's own message class: one that others can donate to.</summary>
public sealed class DonateMessage : ChatMessage
{
    public int Donated;
    public bool IsPublic;

    [JsonIgnore]
    public int donated { get => Donated; set => Donated = value; }

    /// <summary>The message asks for donations.</summary>
    [JsonIgnore]
    public bool isPublic { get => IsPublic; set => IsPublic = value; }
}
