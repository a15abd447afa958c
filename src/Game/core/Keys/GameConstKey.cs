/*
 * Holds fixed names and builds file locations and service addresses around them. The constants are
 * set at compile time, whereas each path or address property is worked out anew on every read.
 * Paths start from the install folder or App.DataFolder, and addresses come from App.Setting.
 */
namespace FrameWork;

/// <summary>File names, folders and addresses of the download and pooling services.</summary>
public static class GameConstKey
{
    public const string GAME_NAME = "RAZED";
    public const string DB_CONFIG = "Config.db";
    public const string DB_PLAYER = "Data.db";
    public const string DB_Password = "";
    public const string PATH_CONFIG = "Config/";
    public const string ResInfo = "ResInfo.json";
    public const string PATH_POOL_RES = "PoolObjects";
    /// <summary>
    /// A string.Format pattern: {0} must be filled before this is a usable path.
    /// </summary>
    public const string PATH_DB_EDITOR = "Assets/StreamingAssets/{0}";

    /// <summary>The key under which download manifests list this build's files.</summary>
    public const string PLATFORM = "Android";

    public static string PATH_DB_ANDROID_STREAMINGASSETSPATH => $"jar:file://{InstallFolder}!/assets/";
    public static string PATH_DB_IOS_STREAMINGASSETSPATH => InstallFolder + "/Raw/";
    public static string PATH_DB_OTHERPLATFORM => InstallFolder + "/StreamingAssets/";
    public static string PATH_DB_PERSISTENT => $"{App.DataFolder}/{GAME_NAME}/";
    /// <summary>
    /// PATH_DB_PERSISTENT already ends with the game's name, so this yields App.DataFolder followed
    /// by /RAZED/RAZED/.
    /// </summary>
    public static string PATH_LOCALFILE => $"{PATH_DB_PERSISTENT}{GAME_NAME}/";
    public static string PATH_STREAMINGASSETS_CONFIG => PATH_DB_ANDROID_STREAMINGASSETSPATH + PATH_CONFIG;
    public static string PATH_DOWNLOAD_RES_FILE => PATH_DOWNLOAD_RES_FILE_ANDROID;
    public static string PATH_DOWNLOAD_RES_FILE_IOS => PATH_STREAMINGASSETS_CONFIG + "IOS_" + ResInfo;
    public static string PATH_DOWNLOAD_RES_FILE_ANDROID => PATH_STREAMINGASSETS_CONFIG + "ANDROID_" + ResInfo;

    public static string URL_NETWORK_TIME => App.Setting("Addresses:NetworkTime");
    public static string URL_RESDOWNLOAD => App.Setting("Addresses:ResourceDownload");
    public static string URL_DOWNLOAD_TEST => App.Setting("Addresses:DownloadTest");

    /// <summary>
    /// Trimmed because the paths built on it add their own slash, which would otherwise be doubled.
    /// </summary>
    private static string InstallFolder => Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory);
}
