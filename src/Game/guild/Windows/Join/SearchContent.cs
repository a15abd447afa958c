/*
 * Lets the player search for guilds and lists what GuildSystem returns. Typing is filtered in
 * OnEditorChanged, while the button and the submit key both lead to OnSearchBtnEvent; each request
 * asks for page 1. Answers come by event to RefreshUI, so the owning window must call RegiterEvent
 * on opening and UnregisterEvent on closing.
 */
using InfiniteList;

namespace FrameWork;

/// <summary>The guilds to join, the strongest first, or those whose names begin with what the player typed.</summary>
public sealed class SearchContent : Component
{
    public const int PageSize = 50;

    public InputField input = null!;
    public SceneObject placeholder = null!;
    public UIBtnBase searchBtn = null!;
    public InfiniteListScrollRect GuildList = null!;
    public SceneObject? noGuilds;

    /// <summary>
    /// Keeps the write to input.Text from starting OnEditorChanged again while it is still running.
    /// </summary>
    private bool _filtering;

    protected override void Created()
    {
        searchBtn.AddListener(OnSearchBtnEvent);
        input.ValueChanged += OnEditorChanged;
        input.Submitted += _ => OnSearchBtnEvent();
    }

    public void RegiterEvent()
    {
        EventCenter.Unregister(ConstKey.Event_SearchGuildList, RefreshUI);
        EventCenter.Register(ConstKey.Event_SearchGuildList, RefreshUI);
    }

    public void UnregisterEvent()
    {
        GuildList.ClearAndDestoryData();
        EventCenter.Unregister(ConstKey.Event_SearchGuildList, RefreshUI);
    }

    /// <summary>Keeps what the font can draw; an emptied box lists every guild again.</summary>
    public void OnEditorChanged(string _)
    {
        if (_filtering)
            return;
        _filtering = true;
        var kept = GuildSystem.Instance.FilterHasCharacter(input.Entry);
        if (kept != input.Text)
            input.Text = kept;
        _filtering = false;
        // Tested on the filtered text, so a box holding only blanks, or only characters that were
        // filtered out, also brings back the full list.
        if (kept.Trim() == "")
            GuildSystem.Instance.GetGuildList("", PageSize, 1);
    }

    public void OnInputFieldClicked() => placeholder.SetActive(false);

    public void OnSearchBtnEvent()
    {
        // A blank search sends nothing here, since OnEditorChanged has already asked for the full
        // list when the box became blank.
        if (input.Text.Trim() == "")
            return;
        GuildSystem.Instance.GetGuildList(input.Text.Trim(), PageSize, 1);
    }

    public void RefreshUI()
    {
        GuildList.ClearAndDestoryData();
        GuildList.VerticalPosition = 1;
        var guilds = GuildSystem.Instance.guildList;
        foreach (var guild in guilds)
            GuildList.AddData(new GuildCellInfiniteData(guild));
        // The notice is optional: where none is assigned, an empty result just leaves the list
        // empty.
        noGuilds?.SetActive(guilds.Count == 0);
    }
}
