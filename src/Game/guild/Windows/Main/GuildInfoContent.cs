/*
 * Draws the guild page in two passes: RefreshSetting shows the buttons the player's rank allows
 * and names the sort order, and RefreshUI fills the figures and the member list from GuildSystem's
 * selectAGuild. Init runs the first pass when the window opens; after that both passes run from
 * the two search events, between RegisterEvent and UnregisterEvent. Refresh is not overridden, so
 * choosing the tab draws nothing by itself. ShowGuild is static and takes its labels as arguments,
 * so another page can use it with its own.
 */
using InfiniteList;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The guild's page: emblem, level and development, who may join, members and motto, and the member list.</summary>
public sealed class GuildInfoContent : GuildContentBase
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
    public TextLabel sortText = null!;
    public SceneObject sortIma = null!;
    public UIBtnBase SortButton = null!,
        LeaveButton = null!,
        SettingButton = null!;
    public SceneObject TabRecruit = null!;
    public InfiniteListScrollRect PlayersList = null!;

    [RuntimeOnly]
    public GuildInfo? guildInfo;

    private static GuildSystem Guilds => GuildSystem.Instance;

    protected override void Created()
    {
        LeaveButton.AddListener(OnLeaveBtnEvent);
        SettingButton.AddListener(OnSettingBtnEvent);
        SortButton.AddListener(OnSortBtnEvent);
    }

    public override void RegisterEvent()
    {
        // Dropping the handlers first keeps one registration of each, so a second call before
        // UnregisterEvent does not make one event draw the page twice.
        UnregisterHandlers();
        EventCenter.Register(ConstKey.Event_SearchGuildInfo, RefreshUI);
        EventCenter.Register(ConstKey.Event_SearchGuildMyInfo, RefreshSetting);
    }

    public override void Init() => RefreshSetting();

    public override void UnregisterEvent()
    {
        PlayersList.ClearAndDestoryData();
        UnregisterHandlers();
    }

    private void UnregisterHandlers()
    {
        EventCenter.Unregister(ConstKey.Event_SearchGuildInfo, RefreshUI);
        EventCenter.Unregister(ConstKey.Event_SearchGuildMyInfo, RefreshSetting);
    }

    /// <summary>Officers see what their rank lets them change.</summary>
    public void RefreshSetting()
    {
        var position = Guilds.mySelfInfo.positions;
        SettingButton.Owner.SetActive(position > (int)GuildPositions.Elders);
        TabRecruit.SetActive(position > (int)GuildPositions.Member);
        // GuildMemberSortPopUI stores its option plus 1, so 1 to 8 form pairs, two directions of
        // one key: option 2 stores 3, option 3 stores 4, and both read "guild046".
        var (key, turned) = Profile.guildMemberSortID switch
        {
            0 => ("guild035", true),
            1 or 2 => ("scoreType_17", false),
            3 or 4 => ("guild046", false),
            5 or 6 => ("guild047", false),
            7 or 8 => ("guild048", false),
            _ => ((string?)null, false),
        };
        // A sort ID outside 0 to 8 leaves the label and the arrow as they were.
        if (key is null)
            return;
        sortText.Text = Text(key);
        if (turned)
            sortIma.Transform.LocalEulerAngles = new(0, 0, -90);
    }

    public void RefreshUI()
    {
        PlayersList.ClearAndDestoryData();
        PlayersList.VerticalPosition = 1;
        var guild = guildInfo = Guilds.selectAGuild;
        ShowGuild(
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
        // Places count from 1 in the order of guild.players, which is not sorted here. The true
        // marks the own guild, which makes GuildMemberItem show when a member was last seen.
        var place = 1;
        foreach (var member in guild.players)
            PlayersList.AddData(new GuildCellInfiniteData(member, place++, true));
    }

    /// <summary>The guild's figures as both its own page and a visitor's show them.</summary>
    public static void ShowGuild(
        GuildInfo guild,
        Image head,
        TextLabel name,
        TextLabel level,
        UIRect bar,
        TextLabel progress,
        TextLabel type,
        TextLabel required,
        TextLabel members,
        TextLabel online,
        TextLabel desc
    )
    {
        GuildLooks.ShowEmblem(head, guild.icon);
        name.ShowWritten(guild.name);
        level.Text = GuildLooks.LevelText(guild.level);
        GuildLooks.ShowProgress(guild, bar, progress);
        // Another type keeps the label's earlier text, since TypeText would read any value but 0
        // as "guild033".
        if (guild.type is 0 or 1)
            type.Text = GuildLooks.TypeText(guild.type);
        required.Text = guild.limit.ToString(Util.Culture);
        var population = GuildLooks.Population(guild.level);
        members.Text = guild.count + "/" + population;
        // Unlike the other figures, the online count is read from GuildSystem and not from the
        // guild passed in.
        online.Text = GuildSystem.Instance.onlineCount + "/" + population;
        GuildBotWords.Show(desc, guild.desc);
    }

    public void OnLeaveBtnEvent()
    {
        // Handed to the pop-up as a callback, so pressing the button does not leave the guild by
        // itself; GuildExit is called before the window goes back.
        Action leave = () =>
        {
            Guilds.GuildExit();
            Windows.Back();
        };
        Windows.PopupWin(
            WinName.MessageTwoPopUI,
            OpenFlag.Ignore,
            Text("guild042"),
            Text("guild043"),
            null,
            leave,
            "C1",
            Text("guild045"),
            Text("guild044")
        );
    }

    public void OnSettingBtnEvent() => Windows.PopupWin(WinName.GuildChangePopUI, OpenFlag.Ignore);

    /// <summary>
    /// The pop-up reads the two by position, label first, and writes the chosen order straight into
    /// them.
    /// </summary>
    public void OnSortBtnEvent() => Windows.PopupWin(WinName.GuildMemberSortPopUI, OpenFlag.Ignore, sortText, sortIma);
}
