/*
 * Draws one row of a member list from a GuildCellInfiniteData and opens the action pop-up for that
 * member when the row is pressed. OnUpdateData unpacks the entry's args by position and type,
 * keeps the member in player and fills the row; OnSelectBtnEvent later acts on that kept member.
 * The row has two layouts, chosen by the entry's third argument: the own guild's shows online
 * state and time, the other leaves both out.
 */
using InfiniteList;

namespace FrameWork;

/// <summary>A member of a guild's list: place, portrait, name, rank, when last seen, contribution and cups.</summary>
public sealed class GuildMemberItem : InfiniteListElement
{
    /// <summary>A member seen within this many minutes counts as online.</summary>
    private const double OnlineMinutes = 60;

    /// <summary>Where the contribution stands: beside the time seen in the own guild, nearer the name elsewhere.</summary>
    private const float ContributionInGuild = 250;
    private const float ContributionVisiting = 50;

    private static readonly Color Own = new(108 / 255f, 76 / 255f, 174 / 255f, 230 / 255f);
    private static readonly Color Other = new(29 / 255f, 27 / 255f, 43 / 255f, 230 / 255f);

    public Image bg = null!,
        playerHead = null!;
    public SceneObject selectObj = null!,
        offline = null!,
        online = null!,
        playerContribution = null!;
    public TextLabel index = null!,
        playerName = null!,
        playerPos = null!,
        time = null!,
        date = null!,
        contribution = null!,
        playerCup = null!;
    public UIBtnBase selectButton = null!;

    [RuntimeOnly]
    public GuildPlayersInfo? player;

    [RuntimeOnly]
    public InfiniteListScrollRect? list;

    [RuntimeOnly]
    public GuildCellInfiniteData? data;

    protected override void Created() => selectButton.AddListener(OnSelectBtnEvent);

    public override void OnUpdateData(InfiniteListScrollRect scrollRect, InfiniteListData shown)
    {
        list = scrollRect;
        data = shown as GuildCellInfiniteData;
        // Needs a player and an int place at the front; an entry of another shape returns here,
        // with the row's labels and player untouched.
        if (data is not { args: [GuildPlayersInfo member, int place, ..] })
            return;
        player = member;
        index.Text = place.ToString(Util.Culture);
        // Only an entry of exactly three args ending in true counts as the own guild; the
        // constructor that takes just a player and an index gives two, so false.
        var inGuild = data.args is [_, _, true];
        if (inGuild)
        {
            time.Text = date.Text = member.onlineState;
            // Measured on server time: 59 minutes since the last login is online, 60 is already
            // offline.
            var away = (TimeUtil.GetServerTimeNow() - member.lastLoginTime).TotalMinutes >= OnlineMinutes;
            offline.SetActive(away);
            online.SetActive(!away);
        }
        else
        {
            offline.SetActive(false);
            online.SetActive(false);
            time.Text = date.Text = "";
        }
        playerContribution.Rect().AnchoredPosition = new(inGuild ? ContributionInGuild : ContributionVisiting, 0);
        GuildLooks.ShowPortrait(playerHead, member.icon);
        playerName.ShowWritten(member.name);
        playerPos.Text = GuildSystem.Instance.GetPositionsStr(member.positions);
        contribution.Text = member.contribution.ToString(Util.Culture);
        playerCup.Text = member.cup.ToString(Util.Culture);
        bg.Color = member.playerid == GamePlay.ServerUserId ? Own : Other;
        // Clears the highlight that a press may have left on this row from the entry drawn before.
        selectObj.SetActive(false);
    }

    public override void OnClearData()
    {
        list = null;
        data = null;
    }

    /// <summary>Another member's actions; one's own line opens nothing.</summary>
    public void OnSelectBtnEvent()
    {
        if (player is null || player.playerid == GamePlay.ServerUserId)
            return;
        // The pop-up gets the highlight as its third argument and turns it off when it closes.
        selectObj.SetActive(true);
        UIController.Instance.PopupWin(
            WinName.GuildFunctionPopUI,
            OpenFlag.Ignore,
            player,
            FunctionSource.Rank,
            selectObj
        );
    }
}
