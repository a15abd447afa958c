using SDK;

namespace FrameWork.Data;

/// <summary>
/// Tells the player, once the lobby is up, what befell the records of the game's own server on this computer: that they
/// could not be read and were kept aside for new ones, or that they may not be written, so that the game plays offline.
/// </summary>
public static class ServerTrouble
{
    public const string Damaged = "server.damaged";
    public const string Unwritable = "server.readonly";
    public const string Silent = "server.silent";

    /// <summary>Whether a request of the start to the game's server ran out of time before it answered.</summary>
    public static bool IsSilent => Runtime.Get<Heard>().IsSilent;

    /// <summary>What the start screen says of the server while it shows: nothing, or that it does not answer.</summary>
    public static string StartScreenLine =>
        IsSilent ? LanguageController.Instance.GetContent(Silent, Platform.Instance.Server_Address) : "";

    /// <summary>
    /// Told of each failure of a request that the start makes to the game's server. One that ran out of time is told
    /// to the player at once on the start screen, which goes on to the lobby offline, and again in the lobby.
    /// </summary>
    public static void NoteStartFailure(string error)
    {
        var heard = Runtime.Get<Heard>();
        if (heard.IsSilent || !error.EndsWith(WebRequest.TimedOut, StringComparison.Ordinal))
            return;
        heard.IsSilent = true;
        Log.Warning($"The game's server at {Platform.Instance.Server_Address} does not answer.");
        GamePlay.Instance.LongTimeWaitCallBack(false);
        Tell(Silent, Platform.Instance.Server_Address);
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
    }
}
