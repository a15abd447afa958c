/*
 * Switches between two panels, the guild search and the founding form, by the order of the tab
 * buttons under TabContent. Opening asks for the first page of guilds and registers the search
 * panel for the answer; closing unregisters it, so the two calls must stay paired. Refresh then
 * selects the search tab and resets the founding form. OnTabClick is the one place where the tab
 * changes, and it keeps index, type, title and visible panel in step.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>For a player without a guild: find one to join, or found one.</summary>
public sealed class GuildNotJoinUI : TopBarWindow
{
    public enum TabType
    {
        Search = 0,
        Create = 1,
    }

    public UIBtnBase CloseButton = null!;
    public TextLabel titleText = null!;
    public SceneObject TabContent = null!;
    public SearchContent SearchContent = null!;
    public CreateContent CreateContent = null!;

    public Dictionary<TabType, Component> typeContent = [];
    public TabType currentType;
    /// <summary>
    /// Starts at -1, which matches no tab, so that the first OnTabClick(0, false) does not return
    /// early and really shows the panel.
    /// </summary>
    public int currentSelectTabIndex = -1;

    public override void OnChildStart()
    {
        base.OnChildStart();
        CloseButton.AddListener(OnClickCloseButton);
        typeContent = new() { [TabType.Search] = SearchContent, [TabType.Create] = CreateContent };
        var index = 0;
        foreach (var tab in TabContent.Transform.Children)
        {
            // Each handler needs its own copy: a lambda capturing index itself would see the final
            // count, and all tabs would report the same number.
            var i = index++;
            tab.Owner.Get<UIBtnBase>()?.AddListener(() => OnTabClick(i, true));
        }
    }

    public override void OnOpenStart()
    {
        base.OnOpenStart();
        GuildSystem.Instance.GetGuildList("", SearchContent.PageSize, 1);
        SearchContent.RegiterEvent();
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        Bar.Open(true, TopMenuRetureState.Return, TopMenuInfoButtonState.All);
        currentType = TabType.Search;
        // Passes false because selecting the tab on opening is not a player's click and should not
        // send the membership query.
        OnTabClick(0, false);
        CreateContent.RefreshUI();
    }

    // A player who was in a guild and is no longer hears so once.
    public override void OnOpenComplete()
    {
        base.OnOpenComplete();
        if (string.IsNullOrEmpty(Profile.guildName))
            return;
        Windows.PopupWin(
            WinName.MessageTwoPopUI,
            OpenFlag.Ignore,
            Text("warn001"),
            Text("guild109", Profile.guildName),
            null,
            null,
            "isGuild"
        );
        // Cleared only after the name has gone into the message; the empty name then makes the
        // next opening return early.
        Profile.SetGuildName("");
    }

    /// <summary>A tab's click first asks again whether the player has been let into a guild meanwhile.</summary>
    public void OnTabClick(int index, bool search)
    {
        // Stands before the early return, so a click on the tab already open sends the query too.
        if (search)
            GuildSystem.Instance.InGuildSearch(true, false);
        if (index == currentSelectTabIndex)
            return;
        HideContent();
        currentSelectTabIndex = index;
        var tab = 0;
        // Counts the children in the same order as OnChildStart does, so a button's number and its
        // highlight agree; moving a button in the scene changes which panel it opens.
        foreach (var button in TabContent.Transform.Children)
            button.FindDescendant("select")?.Owner.SetActive(tab++ == index);
        currentType = index == 1 ? TabType.Create : TabType.Search;
        // The window is headed by what its tab does: finding a guild, or founding one.
        titleText.Text = currentType == TabType.Create ? "@guild.create" : "@guild.find";
        ShowContent();
    }

    public void HideContent()
    {
        foreach (var panel in typeContent.Values)
            panel.Owner.SetActive(false);
    }

    public void ShowContent() => typeContent[currentType].Owner.SetActive(true);

    public void OnClickCloseButton() => OnPhysicalBack();

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        SearchContent.UnregisterEvent();
    }
}
