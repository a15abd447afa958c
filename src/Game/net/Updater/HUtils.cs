using Newtonsoft.Json;
using Windage.Engine.Content;

namespace FrameWork.HotUpdate;

/// <summary>Where downloads live, the network's state, the stored version and two developer switches.</summary>
public static class HUtils
{
    private const string SkipServerKey = "skipServer";

    /// <summary>Ends in a slash, as the other folders do. The save lies outside it.</summary>
    public static string DataPathWithOutPlatform => PathBelow(App.DataFolder, HConstant.GAME_NAME) + "/";
    public static string DataPathWithPlatform => DataPathWithOutPlatform + GetPlatform() + "/";

    /// <summary>The files shipped with the game.</summary>
    public static string AppContentPath => App.Setting("Updater:Shipped", ContentFolders.Find().Source) + "/";

    public static bool IsSimulationLoadAssets =>
        bool.TryParse(Preferences.GetString(nameof(IsSimulationLoadAssets)), out var isOn) && isOn;
    public static bool SkipServer => Preferences.GetInt(SkipServerKey) == 1;

    public static void SetSimulationLoadAssets(bool value) =>
        Preferences.SetString(nameof(IsSimulationLoadAssets), value.ToString());

    public static void SetSkipServer(bool skipServer) => Preferences.SetInt(SkipServerKey, skipServer ? 1 : 0);

    /// <summary>The name under which content servers keep our files.</summary>
    public static string GetPlatform() => OperatingSystem.IsIOS() ? "IOS" : "Android";

    public static bool IsAndroidPlatform() => OperatingSystem.IsAndroid();

    public static bool isNetworking() => Network.IsReachable;

    /// <summary>A desktop's connection always counts as a local one.</summary>
    public static bool IsWifi() => isNetworking();

    public static bool IsMobileData() => isNetworking() && !IsWifi();

    /// <summary>Whether a name from outside leads to something inside a folder.</summary>
    public static bool IsBelow(string folder, string name) =>
        !name.Contains('\0')
        && Path.TrimEndingDirectorySeparator(Path.GetFullPath(Path.Join(folder, name)))
            .StartsWith(
                Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar,
                StringComparison.Ordinal
            );

    /// <exception cref="InvalidDataException">The name leads out of the folder.</exception>
    public static string PathBelow(string folder, string name) =>
        IsBelow(folder, name)
            ? Path.GetFullPath(Path.Join(folder, name))
            : throw new InvalidDataException($"'{name}' does not lie inside {folder}.");

    public static bool IsExit(string file) => File.Exists(file);

    public static bool HasFile(string path) => File.Exists(path);

    /// <summary>Makes the folder that a file is to lie in.</summary>
    public static void CreateDirectory(string filePath)
    {
        if (Path.GetDirectoryName(filePath) is { Length: > 0 } folder)
            Directory.CreateDirectory(folder);
    }

    public static void CreatFile(string filePath, byte[] bytes) => File.WriteAllBytes(filePath, bytes);

    /// <summary>The file's digest in lower case.</summary>
    public static string md5file(string file)
    {
        try
        {
            return GameUtils.GameUtil.GetFileMD5(file).ToLowerInvariant();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new IOException("md5file() fail, error:" + error.Message, error);
        }
    }

    /// <summary>Reads a JSON file; null if it is missing or malformed.</summary>
    public static T? ReadFile<T>(string filePath)
        where T : class
    {
        try
        {
            if (File.Exists(filePath) && JsonConvert.DeserializeObject<T>(File.ReadAllText(filePath)) is { } value)
                return value;
        }
        catch (JsonException error)
        {
            GameDebug.LogError($"JSON转：{typeof(T).Name}异常：{error.Message}");
        }
        GameDebug.LogError("武器折扣信息不存在，请检查！！！ " + filePath);
        return null;
    }

    public static bool IsFirstRunGame() => !Preferences.Has(HConstant.Game_Version);

    public static string? GetLocalGameVersion() => LocalFileMgr.GetString(HConstant.Game_Version);

    public static void SetLocalGameVersion(string version) => Preferences.SetString(HConstant.Game_Version, version);

    public static string? GetCurrentGameVersion() =>
        DataPathWithPlatform + HConstant.VERSION_TXT is var file && File.Exists(file) ? File.ReadAllText(file) : null;

    public static bool isVersionChanged() => GetCurrentGameVersion() != HConstant.SERVIER_GAME_VERSION;

    /// <summary>Whether the first or second part differs, which calls for a new application rather than new resources.</summary>
    public static bool IsVersionChangeBig(string serviceVersion, string? localVersion) =>
        !(serviceVersion + ".").Split('.').AsSpan(0, 2).SequenceEqual((localVersion + ".").Split('.').AsSpan(0, 2));

    public static IEnumerator GetServiceGameVersion()
    {
        GameDebug.Log("开始获取游戏服务器最新版本...");
        yield return MyWWWDownloader.Instance.StartDownLoad(HConstant.SERVICE_GAME_VERSION_URL);
    }
}
