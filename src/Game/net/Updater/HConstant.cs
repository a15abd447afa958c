namespace FrameWork.HotUpdate;

/// <summary>The resource updater's names and addresses.</summary>
public static class HConstant
{
    public const string Game_Version = "gameVersion";
    public const string Game_Default_Version = "0.0.1";
    public const string LOCALE_STORAGE_DIR = "";
    public const string WEB_ASSETS_BUNDLE_URL = "";

    /// <summary>The name of the file that holds the version.</summary>
    public const string VERSION_TXT = "2.2.5";
    public const string FIRST_PACKAGE_FILE_LIST = "files.txt";
    public const string UPDATE_RESOURCE_FILE_LIST = "hotFiles.txt";
    public const string UPDATE_RESOURCE_DIR = "Update";
    public const string MESSAGE = "";
    public const string AB_FILE_EXT = "";
    public const int ASSET_VERSION = 8;
    public const string MESSAGE_1 = "正在解包文件: ";

    /// <summary>The folder, inside the user's data folder, that holds everything downloaded.</summary>
    public static string GAME_NAME => App.Setting("Updater:Folder", "Downloads");
    public static string LOCALE_ASSETS_BUNDLE_URL_NET => App.Setting("Updater:Content") + VERSION_TXT + "/";
    public static string LOCALE_ASSETS_BUNDLE_URL => App.Setting("Updater:Assets");
    public static string Skill_URL => App.Setting("Updater:Content") + "Skill/";
    public static string SERVICE_GAME_VERSION_URL => App.Setting("Updater:Version");
    public static string GAME_VERSION_URL => LOCALE_ASSETS_BUNDLE_URL + VERSION_TXT;

    /// <summary>Empty until the server has been asked.</summary>
    public static string SERVIER_GAME_VERSION
    {
        get => Own.SERVIER_GAME_VERSION;
        set => Own.SERVIER_GAME_VERSION = value;
    }

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public string SERVIER_GAME_VERSION = "";
    }
}
