/*
 * Checks rules of the library that need neither a running game nor a backend: word masking, cache
 * keys, the merging of chat messages, the mapping of documents to records, and Apple names. Each
 * test builds its input by hand and calls the type directly, so nothing is shared between them.
 */
using Map = System.Collections.Generic.Dictionary<string, object?>;

namespace SocialServices.Tests;

public sealed class LibraryRuleTests
{
    /// <summary>
    /// Case does not matter and each letter becomes one asterisk, so MEAN turns into four. A listed
    /// word inside a longer one, such as "bad" in "badge", is left alone.
    /// </summary>
    [Theory]
    [InlineData("Bad, MEAN and ugly!", "***, **** and ****!")]
    [InlineData("demeaning badge, uglyish", "demeaning badge, uglyish")]
    [InlineData("a bad badge", "a *** badge")]
    public void Only_whole_listed_words_are_masked(string text, string masked) =>
        Assert.Equal(masked, new ProfanityFilter { ProfanityWords = ["bad", "mean", "ugly"] }.ReplaceAll(text));

    [Fact]
    public void A_call_key_holds_every_value_in_order_and_no_name()
    {
        // Nulls are left out, False is kept, and the nested array and map are flattened in their
        // place. Since names are missing from the key, the order of the values is all that tells
        // them apart.
        var parameters = new Map
        {
            ["id"] = "lb1",
            ["none"] = null,
            ["filtered"] = false,
            ["where"] = new object[] { "sharedData.memberCount", 50 },
            ["inner"] = new Map { ["level"] = 1.5f },
        };
        Assert.Equal("getRank#lb1#False#sharedData.memberCount#50#1.5", CachingManager.GetCachingKey("getRank", parameters));
    }

    [Fact]
    public void An_edited_message_keeps_its_place_and_the_oldest_go_first()
    {
        var history = new ChatHistoryData<ChatMessage>();
        history.MergeMessages([Message("a", 10), Message("b", 5)], 2);
        // The first merge holds b and a. This one replaces a where it stands and adds c, making
        // three, so the cap of 2 drops b, the oldest.
        history.MergeMessages([Message("c", 20), Message("a", 10, "edited")], 2);
        Assert.Equal([("a", "edited"), ("c", "")], history.MessageArray.Select(message => (message.id, message.message)));

        static ChatMessage Message(string id, long second, string text = "") =>
            new() { id = id, message = text, createdAt = Timestamp.FromUnixSeconds(second) };
    }

    [Fact]
    public void Requests_of_one_second_keep_their_order_when_one_is_helped_after_a_restart()
    {
        // The answer gives the newest update first.
        var history = new ChatHistoryData<ChatMessage>();
        // Both times fall in second 10, so whole seconds alone could not put a before b; the
        // milliseconds 300 and 700 decide.
        history.MergeMessages([Message("b", 10_700), Message("a", 10_300)], 10);
        Assert.Equal(["a", "b"], Ids(history));

        // The stored history keeps whole seconds; the helped request comes back with its milliseconds.
        var restored = new ChatHistoryData<ChatMessage>
        {
            Messages = [new() { Id = "a", CreatedAt = 10 }, new() { Id = "b", CreatedAt = 10 }],
        };
        // Now a stands at 10,300 ms while the stored b still counts as 10,000. A plain sort by
        // time would move a behind b, so an entry known by its id has to keep its place.
        restored.MergeMessages([Message("a", 10_300, "helped")], 10);
        Assert.Equal(["a", "b"], Ids(restored));
        Assert.Equal("helped", restored.MessageArray[0].message);

        restored.MergeMessages([Message("c", 10_900), Message("b", 10_700, "helped")], 10);
        Assert.Equal(["a", "b", "c"], Ids(restored));

        static ChatMessage Message(string id, long millisecond, string text = "") =>
            new() { id = id, message = text, createdAt = new Timestamp(millisecond) };

        static string[] Ids(ChatHistoryData<ChatMessage> history) => [.. history.MessageArray.Select(message => message.id)];
    }

    [Fact]
    public void A_record_takes_its_id_from_the_document_and_passes_over_fields_of_the_wrong_kind()
    {
        var fields = new Map
        {
            ["id"] = "forged",
            ["name"] = 7L,
            ["members"] = new List<object?> { new Map { ["uid"] = "ann", ["joinedAt"] = "never" }, "nobody", null },
        };
        // The document's own id wins over the forged field. A number does not fit the name, which
        // stays empty; list entries that are not maps are dropped, while ann stays in spite of her
        // unusable joinedAt.
        var guild = new DocumentSnapshot(new("UserGuild", "g1"), fields).ConvertTo<GuildInfo>();
        Assert.Equal(("g1", "", "ann"), (guild.id, guild.name, guild.members.Single().uid));
        Assert.Equal(["name", "description", "members"], DocumentMapper.ToFields(guild).Keys);
    }

    /// <summary>
    /// With neither a given nor a family name, null or empty, the nickname takes their place
    /// between prefix and suffix. Without any name the result is empty, not "Dr Jr".
    /// </summary>
    [Theory]
    [InlineData("Ada", "King", "Addy", "Dr Ada King Jr")]
    [InlineData(null, "", "Addy", "Dr Addy Jr")]
    [InlineData(null, null, null, "")]
    public void An_Apple_name_falls_back_on_the_nickname(string? given, string? family, string? nickname, string expected) =>
        Assert.Equal(expected, new AppleCredential { FullName = new(given, null, family, nickname, "Dr", "Jr") }.GetFullName());
}
