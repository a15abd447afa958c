namespace FrameWork.Data;

/// <summary>Ends the game over everything else, when its files fail it, and says what the player can do.</summary>
public sealed class StopNotice : Component
{
    public const string DiskFull = "files.full";
    public const string ReadOnly = "files.readonly";
    public const string ReadOnlyFolder = "files.folder";
    public const string DamagedFiles = "files.damaged";
    public const string DamagedTexts = "files.texts";
    public const string NewerSave = "save.newer";
    public const string SaveChanged = "files.changed";

    private const string QuitKey = "save.damaged.quit";

    public TextLabel title = null!;
    public TextLabel message = null!;
    public TextLabel advice = null!;
    public TextLabel pathText = null!;
    public Button quitBtn = null!;
    public Button continueBtn = null!;

    private string _topic = "";

    /// <summary>What the notice tells of: one of the topics above.</summary>
    public string Topic => _topic;

    /// <summary>The notice that is up, if any.</summary>
    public static StopNotice? Current => UICommpont.Instance.UIRoot.Owner.GetInChildren<StopNotice>();

    /// <summary>Puts up the notice of a topic. What stops the game is told first, and not replaced by a later trouble.</summary>
    public static void Show(string topic, string path)
    {
        // Only a game with its start screen up has somewhere to show it.
        if (UICommpont.Instance == null)
            return;
        var notice = Current;
        if (notice != null && notice._topic != DamagedTexts)
            return;
        var texts = LanguageController.Instance;
        // Before the player's settings are read, the texts are those of the language kept beside the save.
        if (texts.currentLanguage == null)
            texts.ChangeLanguage(LanguageController.ChosenBeforeSave);
        notice ??= Assets.Instantiate("UI/StopNotice", UICommpont.Instance.UIRoot).Get<StopNotice>()!;
        notice.Fill(topic, path);
    }

    protected override void Created()
    {
        quitBtn.Clicked += App.Quit;
        continueBtn.Clicked += Close;
    }

    private void Fill(string topic, string path)
    {
        _topic = topic;
        var heading = topic == DamagedTexts ? DamagedFiles : topic;
        title.Text = Text(heading + ".title");
        message.Text = Text(heading + ".message");
        advice.Text = Text(topic + ".advice");
        quitBtn.Owner.GetInChildren<TextLabel>()!.Text = Text(QuitKey);
        pathText.Text = path;
        // Only damaged texts leave a game that can go on, in English.
        continueBtn.Owner.SetActive(topic == DamagedTexts);
        UIController.Instance.FreezeUI(this);
        if (topic == DamagedTexts)
            return;
        Time.Scale = 0;
        if (GamePlay.Instance.Exists())
            GamePlay.Instance.Stop();
    }

    // The texts themselves may be what is damaged, English among them.
    private static string Text(string key) =>
        LanguageController.Instance.Find(key)
        ?? key switch
        {
            QuitKey => "Quit",
            DamagedFiles + ".title" => "The game's files are damaged",
            DamagedFiles + ".message" => "The game cannot read a file that it came with:",
            _ => "Install the game again to repair it, then start again.",
        };

    private void Close()
    {
        UIController.Instance.UnFreezeUI(this);
        Owner.Destroy();
    }
}
