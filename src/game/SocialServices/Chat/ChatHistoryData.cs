using System.Text.Json.Serialization;

namespace SocialServices;

/// <summary>The stored form of a channel's history: its newest messages, oldest first.</summary>
public sealed class ChatHistoryData<T> where T : IChatMessage
{
    public string Channel = "";
    public List<T>? Messages;

    [JsonIgnore]
    public IChatMessage[] MessageArray => [.. Messages ?? []];

    /// <summary>A new message takes the place of a stored one with its id.</summary>
    public void MergeMessages(List<T> newMessages, int limit)
    {
        Messages ??= [];
        foreach (var message in newMessages)
        {
            var index = Messages.FindIndex(stored => stored.id == message.id);
            if (index < 0)
                Messages.Add(message);
            else
                Messages[index] = message;
        }

        // The sort is stable: restored messages have whole seconds only, and must not swap places within one.
        Messages = [.. Messages.OrderBy(message => message.createdAt as Timestamp?).TakeLast(limit)];
    }
}
