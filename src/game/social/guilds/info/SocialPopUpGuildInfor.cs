/*
 * ReceiveData takes a guild, picks the buttons that fit the player and fills the page. Joining,
 * leaving and editing start a request under a loading overlay, and the answers come back through
 * GuildListener events, which are heard only while the popup is enabled. A change of guild is a
 * leave followed by an application: IsLeaveAndJoin carries that intent from Leave to OnLeaveGuild.
 * The answers end in CloseLoadingJoinGuild, which shows the result and closes the popup on
 * success.
 */
using System.Globalization;
using Map = System.Collections.Generic.Dictionary<string, object?>;

namespace SocialServices.Screens;

/// <summary>Shows one guild, and is where the player joins it, changes to it, leaves it or edits it.</summary>
public class SocialPopUpGuildInfor : SocialPopUp
{
    /// <summary>
    /// Used twice: how long the result stays up, and the wait before the popup closes after a
    /// success.
    /// </summary>
    private const float ResultSeconds = 1;
    private const float PopInScale = 0.8f, PopInSeconds = 0.1f;

    public Image guildFlag = null!, imgCurrentGuild = null!, imgNewGuild = null!;
    public Text nameGuild = null!, desTeam = null!, members = null!, teamScore = null!, weeklyHelps = null!, requiredLevel = null!;
    public Text txtCurrentName = null!, txtNewName = null!;
    public UIListView listMember = null!;
    public ScrollView scrollRect = null!;
    public Element btnEdit = null!, btnJoin = null!, btnLeave = null!, confirmLeavePopUp = null!, changeGuildPopUp = null!;
    public RectNode confirmLeavePanel = null!, changeGuildPopUpPanel = null!, editGuildPanel = null!;
    public PopupEditGuild editGuildPopUp = null!;
    public GuildInfoAdvance? Data;

    // The running leave is the first half of a change of guild.
    private bool IsLeaveAndJoin;

    /// <summary>
    /// Join and Leave exclude each other, and Edit needs the player's own guild with the player as
    /// its leader. Data of another type becomes null and leaves the page as it was.
    /// </summary>
    public override void ReceiveData(object? data)
    {
        Data = data as GuildInfoAdvance;
        if (Data is null)
            return;
        var isMine = Data.id == SocialAccountData.GuildId;
        btnEdit.SetActive(isMine && SocialGuildManager.IsLedByPlayer(Data));
        btnJoin.SetActive(!isMine);
        btnLeave.SetActive(isMine);
        // Must come before UpdateData, because ItemMember.Fill numbers the ranks by position in
        // the member list.
        SocialGuildManager.SortData(Data);
        UpdateData(Data);
    }

    /// <summary>
    /// A dialog left open at the last closing would otherwise still cover the page.
    /// </summary>
    public override void OnEnter(bool IsAnim)
    {
        base.OnEnter(IsAnim);
        OnClickCloseConfirmLeave();
        OnClickCloseChangeGuild();
        OnClickCloseEditGuild();
    }

    public override void OnClickClose()
    {
        CancelCalls();
        // 1 is the top of the list, so the next guild starts at its first member.
        scrollRect.VerticalPosition = 1;
        base.OnClickClose();
    }

    /// <summary>Everyone counts with the stored level, the player too.</summary>
    public virtual float SumScores(bool includeMe) => Data?.members.Sum(member => member.level) ?? 0;

    public void LoadGuildMembers(string id) => GuildManager.instance.HasGuild(hasGuild =>
    {
        if (hasGuild)
            GuildManager.instance.LoadMembers(id, limit: -1);
    });

    public void OnClickJoin()
    {
        if (Data is not { id.Length: > 0 })
            return;
        // Checked before the change question, so nobody is asked to give up a guild for one that
        // would turn them down.
        if (Refusal(Data) is { } reason)
        {
            Teams.ShowNotice(reason);
        }
        else if (Teams.Manager.HasGuild)
        {
            OpenChangeGuildPopup(Data);
        }
        else if (SocialLoginButtonManager.NeedToSetProfile)
        {
            Host.ShowPopUp(SocialPopUpType.SetUpProfile);
        }
        else
        {
            // The outcome arrives in OnSendGuildApplication.
            Teams.ShowOverlay();
            Teams.Manager.ApplyToGuild(Data.id);
        }
    }

    public void OnClickLeave() => DoAnimPopUp(confirmLeavePopUp, confirmLeavePanel);

    public void OnClickConfirmLeave() => Leave(thenJoin: false);

    public void OnClickCloseConfirmLeave() => confirmLeavePopUp.SetActive(false);

    public void OnClickChangeGuild() => Leave(thenJoin: true);

    public void OnClickCloseChangeGuild() => changeGuildPopUp.SetActive(false);

    public void OnClickEdit()
    {
        // SetData must precede Show, which copies the guild's values into the form's fields.
        editGuildPopUp.SetData(Data!);
        editGuildPopUp.Show();
        DoAnimPopUp(editGuildPopUp, editGuildPanel);
    }

    public void OnClickCloseEditGuild() => editGuildPopUp.SetActive(false);

    protected override void OnEnable()
    {
        GuildListener.OnLeave += OnLeaveGuild;
        GuildListener.OnUpdateInfo += OnUpdateInfo;
        GuildListener.OnSendApplication += OnSendGuildApplication;
    }

    /// <summary>
    /// Mirrors OnEnable. A handler left behind would answer events while the popup is closed, and
    /// run twice after the next opening.
    /// </summary>
    protected override void OnDisable()
    {
        GuildListener.OnLeave -= OnLeaveGuild;
        GuildListener.OnUpdateInfo -= OnUpdateInfo;
        GuildListener.OnSendApplication -= OnSendGuildApplication;
    }

    /// <summary>
    /// Gives the first reason that applies, or null when the player may join.
    /// </summary>
    private static string? Refusal(GuildInfoAdvance guild)
    {
        if (!Teams.IsUnlocked)
            return $"Reach Level {Teams.Setting.LevelToShowGuild} to Join Team!";
        // A requirement that isn't a whole number sets no limit. With "20", level 19 is refused
        // and level 20 passes.
        if (int.TryParse(guild.levelRequire, CultureInfo.InvariantCulture, out var required) && Teams.Game.UserLevel() < required)
            return "Your level is not enough to join this team";
        return guild.members.Count >= Teams.Setting.MaxMember ? "Unavailable slot, please join another team" : null;
    }

    private static void DoAnimPopUp(Element popup, RectNode panel)
    {
        popup.SetActive(true);
        panel.PopIn(PopInScale, PopInSeconds);
    }

    private void UpdateData(GuildInfoAdvance guild)
    {
        (guildFlag.Sprite, nameGuild.Value, desTeam.Value) = (guild.Badge(), guild.name, guild.description);
        (members.Value, requiredLevel.Value, weeklyHelps.Value) = (guild.Occupancy(), guild.levelRequire, "coming soon!!");
        teamScore.Value = $"{SumScores(includeMe: false)}";
        ItemMember.Fill(listMember, guild, OnKick);
    }

    /// <summary>
    /// The row has already hidden itself. On success the member leaves Data and the list is drawn
    /// anew, so the ranks below move up. If Data is null or no longer holds that member, nothing is
    /// redrawn.
    /// </summary>
    private void OnKick(ItemMember row) => row.Kick(onKicked: () =>
    {
        if (Data?.members.RemoveAll(member => member.uid == row.Data?.id) > 0)
            UpdateData(Data);
    });

    private void OpenChangeGuildPopup(GuildInfoAdvance next)
    {
        // Without a cached current guild there is nothing to compare, and the question stays
        // closed.
        if (Teams.Manager._guildInfo is not { } current)
            return;
        (txtCurrentName.Value, imgCurrentGuild.Sprite) = (current.name, current.Badge());
        (txtNewName.Value, imgNewGuild.Sprite) = (next.name, next.Badge());
        DoAnimPopUp(changeGuildPopUp, changeGuildPopUpPanel);
    }

    private void Leave(bool thenJoin)
    {
        // Set before the request, since OnLeaveGuild reads it to tell a plain leave from a change.
        IsLeaveAndJoin = thenJoin;
        OnClickCloseConfirmLeave();
        OnClickCloseChangeGuild();
        Teams.ShowOverlay();
        Teams.Manager.LeaveGuild();
    }

    private void OnLeaveGuild(bool isError, Exception? exception, Map? answer)
    {
        // A failed leave, a plain leave or a missing guild ends here. Otherwise the id is kept in
        // next, so the later callback doesn't depend on what Data holds by then.
        if (isError || !IsLeaveAndJoin || Data is not { id: var next })
        {
            CloseLoadingJoinGuild(isError);
            return;
        }

        // Cleared at once, so a later leave event doesn't apply to a guild again.
        IsLeaveAndJoin = false;
        // The application is sent only once the user has been loaded again and exists. By then the
        // old guild is already left, so a failure here leaves the player without one.
        UserManager.instance.LoadUser((isLoaded, exists) =>
        {
            if (isLoaded && exists)
            {
                Teams.Manager.ApplyToGuild(next);
                return;
            }
            Teams.ShowError();
            CloseLoadingJoinGuild(isError: true);
        });
    }

    /// <summary>
    /// Success is read from the answer itself: only an admitted player counts.
    /// </summary>
    private void OnSendGuildApplication(bool isError, Exception? exception, Map? answer) =>
        CloseLoadingJoinGuild(!SocialGuildManager.IsAdmitted(answer));

    private void OnUpdateInfo(bool isError, Exception? exception, Map? answer)
    {
        // Coins go only after the server has accepted, so a failed edit costs nothing.
        if (!isError)
            Teams.Game.UserGold -= Teams.Setting.PriceEditGuild;
        CloseLoadingJoinGuild(isError);
    }

    private void CloseLoadingJoinGuild(bool isError)
    {
        // An answer may arrive after the popup was closed, and then there is nothing to report or
        // close.
        if (!IsShow)
            return;
        Host.HideLoading(isError ? "Fail" : "Success", ResultSeconds);
        if (!isError)
            After(ResultSeconds, OnClickClose);
    }
}
