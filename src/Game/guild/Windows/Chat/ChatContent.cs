namespace FrameWork;

/// <summary>
/// The guild's chat: the newest messages without those of blocked players, polled while the tab is shown, and one
/// message sent at a time with a cooling-down between.
/// </summary>
public sealed class ChatContent : GuildContentBase
{
    /// <summary>Seconds between polls for new messages, and between two messages sent.</summary>
    public const float PollEvery = 10;
    public const float SendEvery = 10;

    public SceneObject NoChat = null!,
        ChatList = null!,
        Content = null!,
        item = null!;
    public InputField InputChatting = null!;
    public SceneObject placeholderDes = null!;
    public UIBtnBase GetBtn = null!,
        SentBtn = null!;
    public ScrollView scroll = null!;

    [RuntimeOnly]
    public List<ChatInfo> chatList = [];

    public float tempTime;
    public float tempSendTime;
    public bool limitSend;

    private bool _filtering;
    private Routine? _scrolling;

    private static GuildSystem Guilds => GuildSystem.Instance;

    protected override void Created()
    {
        GetBtn.AddListener(OnGetBtnEvent);
        SentBtn.AddListener(OnSentBtnEvent);
        InputChatting.ValueChanged += _ => OnEditorDesChanged();
        InputChatting.Submitted += _ => OnSentBtnEvent();
    }

    public override void Init()
    {
        limitSend = false;
        SentBtn.IsInteractable = true;
        InputChatting.Text = "";
        NoChat.SetActive(true);
        ChatList.SetActive(false);
        EventCenter.Unregister(ConstKey.Event_GetChatInfoList, RefreshUI);
        EventCenter.Register(ConstKey.Event_GetChatInfoList, RefreshUI);
        GamePlay.Instance.OnGameUpdate -= RefreshTimer;
        GamePlay.Instance.OnGameUpdate += RefreshTimer;
    }

    public void OnEditorDesChanged()
    {
        if (_filtering)
            return;
        _filtering = true;
        var kept = Guilds.FilterHasCharacter(InputChatting.Entry);
        if (kept != InputChatting.Text)
            InputChatting.Text = kept;
        _filtering = false;
    }

    public void OnInputFieldClickedDes() => placeholderDes.SetActive(false);

    public void OnGetBtnEvent()
    {
        NoChat.SetActive(false);
        ChatList.SetActive(true);
        scroll.VerticalPosition = 0;
    }

    public void OnSentBtnEvent()
    {
        var text = InputChatting.Text.Trim();
        if (limitSend || text == "")
            return;
        limitSend = true;
        SentBtn.IsInteractable = false;
        Guilds.GuildSentChat(text, Profile.chatID, () => GiveBack(text));
        InputChatting.Text = "";
        // A message sent from the closed screen would seem lost: the chat opens to show it arrive.
        if (NoChat.ActiveSelf)
            OnGetBtnEvent();
    }

    private static Player Profile => Player.player;

    // A refused line goes back into the field to be mended, unless the player has begun another.
    private void GiveBack(string text)
    {
        if (InputChatting.Text == "")
            InputChatting.Text = text;
    }

    /// <summary>Both clocks run only while the chat is the tab shown.</summary>
    public void RefreshTimer()
    {
        if (UIController.Instance.View<GuildWindowUI>(WinName.GuildWindowUI) is not { currentType: GuildTabType.Chat })
            return;
        tempTime += Time.Delta;
        if (tempTime > PollEvery)
        {
            tempTime = 0;
            Guilds.GuildChats(Guilds.mySelfGuild.id, Profile.chatID);
        }
        if (!limitSend)
            return;
        tempSendTime += Time.Delta;
        if (tempSendTime <= SendEvery)
            return;
        limitSend = false;
        SentBtn.IsInteractable = true;
        tempSendTime = 0;
    }

    /// <summary>Draws the newest messages into the lines already made, making more only when there are too few.</summary>
    public void RefreshUI()
    {
        chatList = Guilds.GetChatList();
        var lines = Content.Transform.Children.Where(line => line.Owner != item).ToList();
        foreach (var line in lines)
            line.Owner.SetActive(false);
        for (var i = 0; i < chatList.Count; i++)
        {
            var line = i < lines.Count ? lines[i].Owner : item.Instantiate(Content.Transform);
            line.SetActive(true);
            line.Get<GuildChatItem>()?.Refresh(chatList[i]);
        }
        Content.Rect().RebuildLayout();
        if (_scrolling is not null)
            _scrolling.Stop();
        _scrolling = StartRoutine(ScrollToNewest());
    }

    private IEnumerator ScrollToNewest()
    {
        yield return Wait.Seconds(0.2f);
        scroll.VerticalPosition = 0;
    }

    public override void UnregisterEvent()
    {
        GamePlay.Instance.OnGameUpdate -= RefreshTimer;
        EventCenter.Unregister(ConstKey.Event_GetChatInfoList, RefreshUI);
    }
}
