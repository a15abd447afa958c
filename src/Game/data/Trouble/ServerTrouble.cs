namespace FrameWork.Data;

/// <summary>
/// Tells the player, once the lobby is up, what befell the records of the game's own server on this computer: that they
/// could not be read and were kept aside for new ones, or that they may not be written, so that the game plays offline.
/// </summary>
public static class ServerTrouble
{
    public const string Damaged = "server.damaged";
    public const string Unwritable = "server.readonly";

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
}
