/*
 * Splits a guild's document into info, members and blacklist for callers to change in memory, and
 * joins them again in ToFields. Nothing is stored until that result is written, as Membership.Save
 * does.
 */
namespace Marrowfen.Backend;

/// <summary>A guild's document, opened for change. Its members are in the order they joined.</summary>
internal sealed class Guild(Document document)
{
    public const int MaxMembers = 50;
    public const string AdminRole = "admin";
    public const string MemberRole = "member";

    public string Id => document.Id;

    /// <summary>Everything but the members and the blacklist.</summary>
    public Map Info { get; set; } = document.Fields.Without("members", "blackList");

    public List<Map> Members { get; } = document.Fields.Items<Map>("members");

    public List<string> BlackList { get; } = document.Fields.Items<string>("blackList");

    /// <summary>
    /// Single throws unless exactly one member holds the role, so a handover has to demote the old
    /// admin before it promotes the new one.
    /// </summary>
    public Map Admin => Members.Single(member => member.Holds("role", AdminRole));

    public Map Member(string uid) =>
        Members.Find(member => member.Holds("uid", uid)) ?? throw BackendException.NotFound("The guild has no such member.");

    public void RequireRoom()
    {
        if (Members.Count >= MaxMembers)
            throw BackendException.Conflict("The guild is full.");
    }

    /// <summary>
    /// The member count is taken afresh from the list at each save and laid over whatever
    /// "sharedData" held under that key.
    /// </summary>
    public Map ToFields() => Info.With(new()
    {
        ["members"] = Members,
        ["blackList"] = BlackList,
        ["sharedData"] = (Info.Optional<Map>("sharedData") ?? []).With(new() { ["memberCount"] = Members.Count }),
    });
}
