using FrameWork.Data;

namespace FrameWork;

/// <summary>
/// Tells the player, in the cloud-save window and once for each refused copy, that a cloud copy was refused: another
/// account's copy is not restored, and the server keeps the copy that it has rather than one that its records of the
/// account contradict, or one made before it. Either way the progress on this computer stays as it was. A start tells it over the lobby, once
/// that is up; a manual upload is told each time. The notice asks nothing of the player, so it has only OK to close it.
/// </summary>
public static class CloudCopyNotice
{
    public const string OtherAccountKey = "cloud.otherAccount";
    public const string RefusedKey = "cloud.refused";
    public const string ImpossibleKey = "cloud.impossible";
    public const string UnwritableKey = "cloud.serverUnwritable";
    public const string BehindKey = "cloud.behind";

    private const string ToldKey = "RefusedCloudCopy";

    /// <summary>The downloaded copy names <paramref name="account"/>, which is not the one signed in.</summary>
    public static void OtherAccounts(string account, Dictionary<Type, List<SqlData>> tables)
    {
        var stamp = tables.GetValueOrDefault(typeof(PlayerData)) is [PlayerData profile, ..]
            ? profile.UpDateDataVersion
            : "";
        Log.Warning($"The cloud copy names the account {account}, not this one, and is not restored.");
        TellOnce($"{account}/{stamp}", OtherAccountKey);
    }

    /// <summary>The downloaded copy holds what no career can, as the verdict says.</summary>
    public static void Impossible(CopyVerdict verdict, Dictionary<Type, List<SqlData>> tables)
    {
        var stamp = tables.GetValueOrDefault(typeof(PlayerData)) is [PlayerData profile, ..]
            ? profile.UpDateDataVersion
            : "";
        Log.Warning("The cloud copy cannot be used: " + verdict.Reason);
        TellOnce($"{stamp}/{verdict.Reason}", ImpossibleKey);
    }

    /// <summary>The server refused an upload, for the reason given.</summary>
    public static void Contradicted(string reason)
    {
        // The server's judgement, not the game's: logged as its other refusals are.
        Log.Info("The server refused the cloud copy: " + reason);
        TellOnce(reason, RefusedKey);
    }

    /// <summary>The server refused an upload for a copy of the career that it holds made after it.</summary>
    public static void Behind(string reason)
    {
        Log.Info("The server kept a later cloud copy: " + reason);
        TellOnce(reason, BehindKey);
    }

    /// <summary>The failure that an upload refused for a later copy kept reports, in the player's language.</summary>
    public static string BehindText => LanguageController.Instance.GetContent(BehindKey);

    /// <summary>The failure that an upload refused by the server reports, in the player's language.</summary>
    public static string RefusedText => LanguageController.Instance.GetContent(RefusedKey);

    /// <summary>The failure that an upload reports when the server cannot write its records, in the player's language.</summary>
    public static string UnwritableText => LanguageController.Instance.GetContent(UnwritableKey);

    private static void TellOnce(string copy, string key)
    {
        if (Preferences.GetString(ToldKey) == copy)
            return;
        Preferences.SetString(ToldKey, copy);
        Preferences.Save();
        if (GamePlay.Instance.AllInitComplete)
            GoogleCloudPopUI.Open(GoogleCloudPopUI.Notice, LanguageController.Instance.GetContent(key));
        // Once the start is done, which also tells what a copy judged at the end of its systems' start refuses.
        else
            GamePlay.Instance.OnGameInit += TellOverTheLobby;

        // The texts are read only once the start has opened them.
        void TellOverTheLobby()
        {
            GamePlay.Instance.OnGameInit -= TellOverTheLobby;
            var text = LanguageController.Instance.GetContent(key);
            PopWinCtrl.Instance.PushPopWin(WinName.MainUI, WinName.GoogleCloudPopUI, GoogleCloudPopUI.Notice, text);
        }
    }
}
