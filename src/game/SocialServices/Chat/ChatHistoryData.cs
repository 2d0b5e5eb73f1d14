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

        // The newest update comes first in an answer; messages that are new here join in the order they were written.
        foreach (var message in newMessages.OrderBy(CreatedAt))
        {
            var index = Messages.FindIndex(stored => stored.id == message.id);
            if (index < 0)
                Messages.Add(message);
            else
                Messages[index] = message;
        }

        // Restored messages have whole seconds only, while one rewritten since comes back with its milliseconds. Comparing at
        // the stored precision, with a stable sort, keeps the order of messages of one second as the players saw it.
        Messages = [.. Messages.OrderBy(message => CreatedAt(message)?.UnixSeconds).TakeLast(limit)];
    }

    private static Timestamp? CreatedAt(T message) => message.createdAt as Timestamp?;
}
