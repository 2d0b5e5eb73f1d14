using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace SocialServices;

/// <summary>One channel's recent messages, kept in the preferences so that only what changed since has to be fetched.</summary>
public sealed class ChatHistory<T> where T : IChatMessage
{
    public const string PREFIX = "SocialServices_ChatHistory";

    private static readonly JsonSerializerOptions StoredForm = new() { IncludeFields = true };

    private readonly string _prefix;

    /// <param name="prefix">Names the histories of one kind of message; another kind would drop their fields when it stores them.</param>
    public ChatHistory(string channel, string prefix = PREFIX)
    {
        (Channel, _prefix) = (channel, prefix);
        SaveData = Prefs.Has(SaveKey) ? Parse(Prefs.GetString(SaveKey)) : null;
    }

    public string Channel { get; }

    public ChatHistoryData<T>? SaveData { get; private set; }

    public string SaveKey => $"{_prefix}_{Channel}";

    [MemberNotNull(nameof(SaveData))]
    public void Save(string channel, List<T> newMessages, int limit)
    {
        SaveData ??= new ChatHistoryData<T>();
        SaveData.Channel = channel;
        SaveData.MergeMessages(newMessages, limit);
        Prefs.SetString(SaveKey, JsonSerializer.Serialize(SaveData, StoredForm));
    }

    public IChatMessage? GetLastUpdatedMessage() => SaveData?.MessageArray.MaxBy(message => message.updatedAt as Timestamp?);

    public void ClearHistory() => Prefs.Delete(SaveKey);

    // The server still has the messages, so an unreadable history simply starts empty.
    private static ChatHistoryData<T>? Parse(string json)
    {
        try
        {
            var data = JsonSerializer.Deserialize<ChatHistoryData<T>>(json, StoredForm);
            data?.Messages?.RemoveAll(message => message is null);
            return data;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
