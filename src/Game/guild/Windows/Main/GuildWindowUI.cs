/*
 * Runs the guild window's five tabs, each a GuildContentBase panel looked up by GuildTabType.
 * OnChildStart builds that lookup, so it has to run before the loops over typeContent can reach a
 * panel. An opening then goes through OnOpenStart, which makes the panels listen, and Refresh,
 * which initialises them and opens tab 0; OnTabClick asks GuildSystem for data and shows the tab's
 * panel. Hidden panels stay registered while the window is open, until OnCloseComplete ends the
 * listening and forgets the chosen tab.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>A member's guild: its information and members, requests to join, welfare, chat and the chest.</summary>
public sealed class GuildWindowUI : TopBarWindow
{
    public SceneObject TabContent = null!;
    public UIBtnBase BackButton = null!;
    public GuildInfoContent GuildInfoContent = null!;
    public RecruitContent RecruitContent = null!;
    public WelfareContent WelfareContent = null!;
    public ChatContent ChatContent = null!;
    public ChestContent ChestContent = null!;

    public Dictionary<GuildTabType, GuildContentBase> typeContent = [];
    public GuildTabType currentType;
    /// <summary>
    /// -1 means that no tab is chosen, so the first OnTabClick(0) of an opening is not taken for a
    /// repeat.
    /// </summary>
    public int currentSelectTabIndex = -1;

    private static GuildSystem Guilds => GuildSystem.Instance;

    public override void OnChildStart()
    {
        base.OnChildStart();
        BackButton.AddListener(OnClickBackButton);
        typeContent = new()
        {
            [GuildTabType.GuildAllInfo] = GuildInfoContent,
            [GuildTabType.Recruit] = RecruitContent,
            [GuildTabType.Welfare] = WelfareContent,
            [GuildTabType.Chat] = ChatContent,
            [GuildTabType.Chest] = ChestContent,
        };
        var index = 0;
        foreach (var tab in TabContent.Transform.Children)
        {
            // Each listener needs its own copy: index is shared by the loop, and by the time of a
            // press it holds the number of tabs.
            var i = index++;
            tab.Owner.Get<UIBtnBase>()?.AddListener(() => OnTabClick(i));
        }
    }

    public override void OnOpenStart()
    {
        base.OnOpenStart();
        foreach (var panel in typeContent.Values)
            panel.RegisterEvent();
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        Bar.Open(true, TopMenuRetureState.Return, TopMenuInfoButtonState.All);
        ShowMore();
        currentType = GuildTabType.GuildAllInfo;
        OnTabClick(0);
        Guilds.GetGuildReward();
    }

    public void ShowMore()
    {
        foreach (var panel in typeContent.Values)
            panel.Init();
    }

    /// <summary>Every other tab fetches the guild again first.</summary>
    public void OnTabClick(int index)
    {
        if (index == currentSelectTabIndex)
            return;
        Guilds.GuildSearch(Guilds.mySelfGuild.id, false);
        HideContent();
        currentSelectTabIndex = index;
        var tab = 0;
        // The count advances only where a "select" descendant is found, so the highlight matches
        // the child order as long as each tab button has one.
        foreach (var button in TabContent.Transform.Children)
            button.FindDescendant("select")?.Owner.SetActive(tab++ == index);
        switch (index)
        {
            case 1:
                currentType = GuildTabType.Recruit;
                Guilds.GetGuildApproveList();
                break;
            case 2:
                currentType = GuildTabType.Welfare;
                break;
            case 3:
                currentType = GuildTabType.Chat;
                Guilds.GuildChats(Guilds.mySelfGuild.id, 0);
                break;
            case 4:
                currentType = GuildTabType.Chest;
                Guilds.GetGuildReward();
                break;
            // Tab 0 and any index without a case land on the guild page, which also looks up the
            // player's own entry.
            default:
                currentType = GuildTabType.GuildAllInfo;
                Guilds.GuildSearchPlayer(GamePlay.ServerUserId, false);
                break;
        }
        // Comes after the switch, since ShowContent picks the panel by currentType.
        ShowContent();
    }

    public void HideContent()
    {
        foreach (var panel in typeContent.Values)
            panel.Owner.SetActive(false);
    }

    public void ShowContent()
    {
        var panel = typeContent[currentType];
        panel.Owner.SetActive(true);
        panel.Refresh();
    }

    public void OnClickBackButton() => Windows.Back();

    // While a chest opens, the back key waits for its rewards.
    public override void OnPhysicalBack()
    {
        if (!Guilds.isGetChestReward)
            Windows.Back();
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        // Without this, reopening after closing on tab 0 would return early from OnTabClick, with
        // nothing fetched or shown anew.
        currentSelectTabIndex = -1;
        foreach (var panel in typeContent.Values)
            panel.UnregisterEvent();
    }
}
