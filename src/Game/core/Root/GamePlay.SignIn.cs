using System.Security.Cryptography;

namespace FrameWork;

// The player's standing with the game server. The sign-in tree writes it.
public partial class GamePlay
{
    private const int FirstChapterWorthSaving = 2;

    // 256 random bits.
    private const int GuestKeyLength = 64;

    /// <summary>The player's id on the game server; empty before the first sign-in.</summary>
    public static string ServerUserId => Preferences.GetString(ConstKey.PlayerServerUID);

    /// <summary>
    /// What the game proves its guest account with, beside the id that other players are shown: a secret made at the
    /// first sign-in and kept sealed. A game from before keys holds one already, which only it was ever sent: the last
    /// sign-in token, which its first sign-in since proves the account with, and which stays its key. Never log it.
    /// </summary>
    public static string GuestKey()
    {
        if (SecretPreferences.Get(ConstKey.PlayerServerKey) is { Length: > 0 } kept)
            return kept;
        var key =
            ServerUserId != "" && SecretPreferences.Get(ConstKey.PlayerServerToken) is { Length: > 0 } token
                ? token
                : RandomNumberGenerator.GetHexString(GuestKeyLength, lowercase: true);
        SecretPreferences.Set(ConstKey.PlayerServerKey, key);
        return key;
    }

    /// <summary>True after a sign-in in this run of the game.</summary>
    public bool ServerLoginSuccess { get; set; }

    /// <summary>The bearer token. Never log it.</summary>
    public string ServerToken { get; set; } = "";

    /// <summary>When the token runs out, in UTC.</summary>
    public DateTime ServerEndTime { get; set; }

    public bool bindGoogle { get; set; }
    public bool bindFacebook { get; set; }
    public bool bindapple { get; set; }
    public bool IsBind => bindGoogle || bindFacebook || bindapple;
    public string BindGoogleID { get; set; } = "";
    public string BindFacebookID { get; set; } = "";
    public string BindappleID { get; set; } = "";

    // What a provider's sign-in gave, for the server sign-in to send. Kept in memory only.
    public string googleSdkId { get; set; } = "";
    public string googleToken { get; set; } = "";
    public string faceSdkId { get; set; } = "";
    public string fackToken { get; set; } = "";
    public string appleSdkId { get; set; } = "";
    public string appleToken { get; set; } = "";

    /// <summary>Takes a token and its expiry in Unix seconds, and keeps both for the next start.</summary>
    public void StoreServerToken(string token, long expiry)
    {
        SecretPreferences.Set(ConstKey.PlayerServerToken, token);
        Preferences.SetString(ConstKey.PlayerServerEndTime, expiry.ToString(Util.Culture));
        ServerToken = token;
        ServerEndTime = ExpiryTime(expiry);
    }

    public bool CheckToken() => ServerToken != "" && TimeUtil.GetUtcTimeNow() < ServerEndTime;

    /// <summary>Forgets the sign-in for this run; what is stored stays.</summary>
    public void ResetLoginAllInfo()
    {
        ServerLoginSuccess = bindGoogle = bindFacebook = bindapple = false;
        ServerToken = "";
    }

    public string GetLoginTypeConstKey(LoginType type) =>
        type switch
        {
            LoginType.apple => ConstKey.AppleLoginSuccess,
            LoginType.facebook => ConstKey.FaceBookLoginSuccess,
            _ => "",
        };

    public void SetSignInType(LoginType type, bool value)
    {
        if (GetLoginTypeConstKey(type) is not { Length: > 0 } key)
            return;
        var stored = value ? 1 : 0;
        GameDebug.Log($"{key}|{value}");
        GameDebug.Log($"{key}|{stored}");
        Preferences.SetInt(key, stored);
    }

    /// <summary>Whether the player chose that provider; true for those whose choice is not remembered.</summary>
    public bool GetSignInType(LoginType type)
    {
        if (GetLoginTypeConstKey(type) is not { Length: > 0 } key)
            return true;
        var stored = Preferences.GetInt(key);
        GameDebug.Log(stored);
        return stored != 0;
    }

    /// <summary>Asks a player who has progress to lose, and is not signed in, to sign in.</summary>
    public void PopUpSettingLogin()
    {
        var chapter = ChapterController.Instance.GetNearestChapter().index;
        GameDebug.Log("没有登录弹出登录的提示", ServerLoginSuccess, chapter);
        if (ServerLoginSuccess || chapter < FirstChapterWorthSaving)
            return;

        // The settings are a pop-up: opened in the lobby's place, they would leave nothing behind them on closing.
        Action openAccountPage = () =>
            UIController.Instance.PopupWin(
                WinName.SettingWindowUI,
                OpenFlag.CheckRepeat,
                SettingWindowUI.SettingContentType.Account
            );
        PopWinCtrl.Instance.PushPopWin(
            WinName.MainUI,
            WinName.UniversalPopWin,
            Text("set015"),
            Text("set014"),
            null,
            openAccountPage,
            Text("Weapon011"),
            Text("Equip036")
        );
    }

    private void RestoreServerToken()
    {
        ServerToken = SecretPreferences.Get(ConstKey.PlayerServerToken);
        ServerEndTime = ExpiryTime(Util.ToLong(Preferences.GetString(ConstKey.PlayerServerEndTime)));
    }

    // In UTC, which no change of time zone moves. A number beyond the calendar is as unreadable as a text that is no
    // number.
    private static DateTime ExpiryTime(long seconds) =>
        DateTime.UnixEpoch.AddSeconds(seconds is > 0 and <= uint.MaxValue ? seconds : 0);
}
