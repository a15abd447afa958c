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
            time.Text = LanguageController.Instance.Moment(info.sendTime);
            // A bot's line, in English from the server, in the player's language; the player's own as typed.
            if (info.playerInfo?.playerid == GamePlay.ServerUserId)
                playerDes.ShowWritten(info.textDes);
            else
                GuildBotWords.Show(playerDes, info.textDes);
            playerName.ShowWritten(info.playerInfo?.name ?? "");
            GuildLooks.ShowPortrait(playerHead, info.playerInfo?.icon);
        }
        Owner.Rect().RebuildLayout();
    }

    /// <summary>
    /// A notice's text with its arguments: of three, the third is a text key that follows the second; otherwise each
    /// its own. What players wrote shows as written, amid the notice's own tags.
    /// </summary>
    public static string NoticeText(ChatInfo info)
    {
        var args = info.noticeArgs;
        return args.Length switch
        {
            0 => Text(info.textId),
            1 => Text(info.textId, Written(args[0])),
            2 => Text(info.textId, Written(args[0]), Written(args[1])),
            3 => Text(info.textId, Written(args[0]), Written(args[1]) + Text(args[2])),
            _ => Text(info.textId, [.. args.Select(arg => (object?)Written(arg))]),
        };
    }

    private static string Written(string arg) => TextLabel.Escaped(arg);

    public void OnFuncBtn()
    {
        if (chatInfo?.playerInfo is { } sender && sender.playerid != GamePlay.ServerUserId)
            Windows.PopupWin(WinName.GuildFunctionPopUI, OpenFlag.Ignore, sender, FunctionSource.Chat);
    }
}
