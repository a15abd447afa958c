using SDK;

namespace FrameWork.Data;

/// <summary>
/// Tells the player, once the lobby is up, what befell the records of the game's own server on this computer: that they
/// could not be read and were kept aside for new ones; that they may not be written, or the disk that holds them is
/// full; that another server holds them, so that the game plays offline; or that they were deleted, or changed by another program, while the game ran.
/// </summary>
public static class ServerTrouble
{
    public const string Damaged = "server.damaged";
    public const string Unwritable = "server.readonly";
    public const string Full = "server.full";
    public const string InUse = "server.inuse";
    public const string Gone = "server.gone";
    public const string Silent = "server.silent";

    /// <summary>Whether a request of the start to the game's server ran out of time before it answered.</summary>
    public static bool IsSilent => Runtime.Get<Heard>().IsSilent;

    public const string Waiting = "server.waiting";

    // How long a request of the start goes unanswered before the start screen says what it waits for.
    private const float PatienceSeconds = 1;

    /// <summary>
    /// What the start screen says of the server while it shows: nothing, that the start waits for it, or that it does
    /// not answer.
    /// </summary>
    public static string StartScreenLine =>
        IsSilent ? LanguageController.Instance.GetContent(Silent)
        : Runtime.Get<Heard>().Waiting > 0 ? LanguageController.Instance.GetContent(Waiting)
        : "";

    /// <summary>
    /// A request of the start to the game's server, sent now: unanswered for a moment, the start screen says that it
    /// waits for the server. Dispose of it when the request has ended, however.
    /// </summary>
    public static IDisposable Awaiting() => new Await();

    /// <summary>
    /// Told of each failure of a request that the start makes to the game's server. One that ran out of time, or found
    /// nothing listening at the server's address, is told to the player at once on the start screen, which goes on to
    /// the lobby offline, and again in the lobby.
    /// </summary>
    public static void NoteStartFailure(string error)
    {
        var heard = Runtime.Get<Heard>();
        if (heard.IsSilent || !IsNoAnswer(error))
            return;
        heard.IsSilent = true;
        Log.Warning($"The game's server at {Platform.Instance.Server_Address} does not answer: {error}");
        ShowOnStartScreen();
        Tell(Silent, Platform.Instance.Server_Address);
    }

    private static bool IsNoAnswer(string error) =>
        error.EndsWith(WebRequest.TimedOut, StringComparison.Ordinal)
        || error.StartsWith(WebRequest.Unreachable, StringComparison.Ordinal);

    // The sign-in comes before the save, and so before the player's language is taken from it: the line is written in
    // the language that the player chose last, kept beside the save, and again in the save's if that differs.
    private static void ShowOnStartScreen()
    {
        var heard = Runtime.Get<Heard>();
        var texts = LanguageController.Instance;
        if (texts.currentLanguage is null)
            texts.ChangeLanguage(LanguageController.ChosenBeforeSave);
        if (!heard.IsFollowingLanguage)
        {
            heard.IsFollowingLanguage = true;
            texts.onLanguageChanged += _ => GamePlay.Instance.LongTimeWaitCallBack(false);
        }
        GamePlay.Instance.LongTimeWaitCallBack(false);
    }

    /// <summary>From any thread that belongs to the game: told at the start of a frame, once the start has ended.</summary>
    public static void Tell(string key, string path) => Schedule.Post(() => TellWhenUp(key, path));

    private static void TellWhenUp(string key, string path)
    {
        var root = GamePlay.Instance;
        if (root.AllInitComplete)
        {
            Show(key, path);
            return;
        }
        root.OnGameInit += Once;

        void Once()
        {
            root.OnGameInit -= Once;
            Show(key, path);
        }
    }

    private static void Show(string key, string path)
    {
        Log.Warning($"The player is told: {key} {path}");
        UIController.Instance.PopupWin(
            WinName.GeneralTipWindowUI,
            OpenFlag.Ignore,
            LanguageController.Instance.GetContent(key, path)
        );
    }

    private sealed class Heard
    {
        public bool IsSilent;
        public int Waiting;
        public bool IsFollowingLanguage;
    }

    private sealed class Await : IDisposable
    {
        private readonly IDisposable _patience;
        private bool _isWaiting;
        private bool _isOver;

        public Await() =>
            _patience = Schedule.After(
                PatienceSeconds,
                () =>
                {
                    _isWaiting = true;
                    Runtime.Get<Heard>().Waiting++;
                    Log.Info("The start waits for the game's server.");
                    ShowOnStartScreen();
                },
                unscaled: true
            );

        public void Dispose()
        {
            if (_isOver)
                return;
            _isOver = true;
            _patience.Dispose();
            if (!_isWaiting)
                return;
            Runtime.Get<Heard>().Waiting--;
            ShowOnStartScreen();
        }
    }
}
