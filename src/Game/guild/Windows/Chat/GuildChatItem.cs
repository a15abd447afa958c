using static FrameWork.Menus;

namespace FrameWork;

/// <summary>One line of the chat: a member's message with portrait, name and time, or a notice of the guild's.</summary>
public sealed class GuildChatItem : Component
{
    public SceneObject ChatTip = null!,
        SystemTip = null!;
    public Image playerHead = null!;
    public TextLabel playerName = null!,
        playerDes = null!,
        time = null!,
        systemTips = null!;
    public UIBtnBase funcBtn = null!;

    [RuntimeOnly]
    public ChatInfo? chatInfo;

    protected override void Created() => funcBtn.AddListener(OnFuncBtn);

    public void Refresh(ChatInfo info)
    {
        chatInfo = info;
        var isNotice = info.textId != "";
        SystemTip.SetActive(isNotice);
        ChatTip.SetActive(!isNotice);
        if (isNotice)
            systemTips.Text = NoticeText(info);
        else
        {
            time.Text = info.sendTime.ToString("g", Util.Culture);
            playerDes.Text = info.textDes;
            playerName.Text = info.playerInfo?.name ?? "";
            GuildLooks.ShowPortrait(playerHead, info.playerInfo?.icon);
        }
        Owner.Rect().RebuildLayout();
    }

    /// <summary>
    /// A notice's text with its arguments: of three, the third is a text key that follows the second; of two, each
    /// its own; otherwise the whole.
    /// </summary>
    public static string NoticeText(ChatInfo info)
    {
        if (info.extraParams == "")
            return Text(info.textId);
        var parts = info.extraParams.Split(':');
        return parts.Length switch
        {
            3 => Text(info.textId, parts[0], parts[1] + Text(parts[2])),
            2 => Text(info.textId, parts[0], parts[1]),
            _ => Text(info.textId, info.extraParams),
        };
    }

    public void OnFuncBtn()
    {
        if (chatInfo?.playerInfo is { } sender && sender.playerid != GamePlay.ServerUserId)
            Windows.PopupWin(WinName.GuildFunctionPopUI, OpenFlag.Ignore, sender, FunctionSource.Chat);
    }
}
