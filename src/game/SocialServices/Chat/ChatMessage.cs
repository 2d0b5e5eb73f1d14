using System.Text.Json.Serialization;

namespace SocialServices;

/// <summary>
/// A chat message in both its forms: the properties are its document, and the public fields are what the local history stores.
/// A subclass's properties go into both.
/// </summary>
public class ChatMessage : IChatMessage
{
    public string Id = "";
    public string Channel = "";
    public string Sender = "";
    public string Message = "";
    public long CreatedAt;
    public long UpdatedAt;
    public long Ttl;

    private object? _createdAt;
    private object? _updatedAt;

    [JsonIgnore]
    public string id { get => Id; set => Id = value; }

    [JsonIgnore]
    public string channel { get => Channel; set => Channel = value; }

    [JsonIgnore]
    public string sender { get => Sender; set => Sender = value; }

    [JsonIgnore]
    public string message { get => Message; set => Message = value; }

    [JsonIgnore]
    public object? createdAt
    {
        get => _createdAt ?? Utils.ConvertToFirestoreTimestamp(CreatedAt);
        set => (_createdAt, CreatedAt) = (value, SecondsOf(value) ?? CreatedAt);
    }

    [JsonIgnore]
    public object? updatedAt
    {
        get => _updatedAt ?? Utils.ConvertToFirestoreTimestamp(UpdatedAt);
        set => (_updatedAt, UpdatedAt) = (value, SecondsOf(value) ?? UpdatedAt);
    }

    [JsonIgnore]
    public Timestamp ttl { get => Utils.ConvertToFirestoreTimestamp(Ttl); set => Ttl = Utils.ConvertFirestoreTimestampTo(value); }

    private static long? SecondsOf(object? time) => (time as Timestamp?)?.UnixSeconds;
}
