/*
 * Shows the page of one guild, chosen by the id in the window's first argument, and lets the
 * player ask to join. Refresh sends the search and leaves guildInfo null; the event that answers
 * it calls RefreshUI, which fills the page and sets guildInfo. Until then the join button does
 * nothing. The handler is registered on opening and removed on closing, because the same event
 * also serves other views, such as the chest tab.
 */
using InfiniteList;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>A guild to join, as its members see it, with the way in.</summary>
public sealed class GuildShowPopUI : PopupView
{
    public Image guildHead = null!;
    public TextLabel guildName = null!,
        guildLevel = null!,
        guildProgress = null!,
        guildType = null!,
        guildRequired = null!,
        guildMember = null!,
        guildOnline = null!,
        guildDes = null!;
    public SceneObject progress = null!;
    public InfiniteListScrollRect PlayersList = null!;
    public UIBtnBase JoinButton = null!,
        BackButton = null!;

    /// <summary>
    /// The guild asked for, which RefreshUI compares with what arrives and the join request names.
    /// </summary>
    public string guildID = "";

    [RuntimeOnly]
    public GuildInfo? guildInfo;

    public override void OnChildStart()
    {
        base.OnChildStart();
        JoinButton.AddListener(OnClicJoinButton);
        BackButton.AddListener(OnClickBackButton);
    }

    public override void OnOpenStart()
    {
        base.OnOpenStart();
        // Removed before it is added, so that a repeated opening does not leave the handler
        // registered twice.
        EventCenter.Unregister(ConstKey.Event_SearchGuildInfo, RefreshUI);
        EventCenter.Register(ConstKey.Event_SearchGuildInfo, RefreshUI);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        PlayersList.ClearAndDestoryData();
        if (args.Length < 1)
            return;
        guildID = TextAt(args, 0);
        // Until this guild arrives, Join waits: the guild shown before is not the one it would ask to join.
        guildInfo = null;
        GuildSystem.Instance.GuildSearch(guildID, false);
    }

    public void RefreshUI()
    {
        var guild = GuildSystem.Instance.selectAGuild;
        // selectAGuild is shared through GuildSystem and the event names no guild, so the id is
        // compared here; an answer about another guild must not fill this page.
        if (guild.id != guildID)
            return;
        guildInfo = guild;
        GuildInfoContent.ShowGuild(
            guild,
            guildHead,
            guildName,
            guildLevel,
            progress.Rect(),
            guildProgress,
            guildType,
            guildRequired,
            guildMember,
            guildOnline,
            guildDes
        );
        // Emptied again before filling, since the event can come more than once for the same guild
        // and would otherwise list its members twice.
        PlayersList.ClearAndDestoryData();
        PlayersList.VerticalPosition = 1;
        var place = 1;
        foreach (var member in guild.players)
            PlayersList.AddData(new GuildCellInfiniteData(member, place++, false));
    }

    /// <summary>A full guild and a player with too few cups hear why; otherwise the request goes.</summary>
    public void OnClicJoinButton()
    {
        if (guildInfo is not { } guild)
            return;
        // Serves as both callbacks of either message, so whichever one the message calls closes
        // this page as well.
        Action close = () => CloseSelf();
        // Fullness is tested first, so a player who also lacks cups hears only that the guild is
        // full. A count equal to the level's population is already full.
        if (guild.count >= GuildLooks.Population(guild.level))
            Windows.PopupWin(
                WinName.MessageTwoPopUI,
                OpenFlag.Ignore,
                Text("guild021"),
                Text("guild022"),
                close,
                close
            );
        else if (Profile.cup >= guild.limit)
            GuildSystem.Instance.GuildJoin(guildID);
        else
            Windows.PopupWin(
                WinName.MessageTwoPopUI,
                OpenFlag.Ignore,
                Text("guild019"),
                Text("guild020", guild.limit),
                close,
                close
            );
    }

    public void OnClickBackButton() => CloseSelf();

    // Leaving the guild's page asks again whether a request has been accepted meanwhile.
    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        // Drops the rows and the handler together, so a later event cannot fill the list of a
        // closed page.
        PlayersList.ClearAndDestoryData();
        EventCenter.Unregister(ConstKey.Event_SearchGuildInfo, RefreshUI);
        GuildSystem.Instance.InGuildSearch(true, false);
    }
}
