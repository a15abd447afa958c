using InfiniteList;

namespace FrameWork;

/// <summary>A guild of the list to join: emblem, name, who may join, members and level.</summary>
public sealed class GuildItem : InfiniteListElement
{
    public Image guildHead = null!;
    public UIBtnBase guildMsgBtn = null!;
    public TextLabel guildName = null!,
        guildtype = null!,
        guildmember = null!,
        guildlevel = null!;
    public SceneObject jiangbei = null!;

    [RuntimeOnly]
    public GuildInfo? guild;

    protected override void Created() => guildMsgBtn.AddListener(OnGuildMsgBtnEvent);

    public override void OnUpdateData(InfiniteListScrollRect scrollRect, InfiniteListData data)
    {
        if (data is not GuildCellInfiniteData { args: [GuildInfo shown, ..] })
            return;
        guild = shown;
        GuildLooks.ShowEmblem(guildHead, shown.icon);
        guildName.ShowWritten(shown.name);
        // A guild open to all may still ask for cups, and the list says so rather than promise what joining refuses.
        var asksCups = shown.type != 0 || shown.limit > 0;
        jiangbei.SetActive(asksCups);
        var kind = GuildLooks.TypeText(shown.type == 0 ? 0 : 1);
        guildtype.Text = asksCups ? LanguageController.Instance.Compose("{0}/{1}", shown.limit, kind) : kind;
        guildmember.Text = shown.count + "/" + GuildLooks.Population(shown.level);
        guildlevel.Text = GuildLooks.LevelText(shown.level);
    }

    public override void OnClearData() => guild = null;

    public void OnGuildMsgBtnEvent()
    {
        if (guild is not null)
            UIController.Instance.PopupWin(WinName.GuildShowPopUI, OpenFlag.Ignore, guild.id);
    }
}
