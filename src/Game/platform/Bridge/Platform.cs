using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace SDK;

/// <summary>Which device the game runs on, and where its servers are.</summary>
public class Platform
{
    public const string GateSetting = "Server:Address";

    public static Platform Instance
    {
        get => Own.Instance;
        set => Own.Instance = value;
    }

    public string Model { get; set; } = "huawei p30";
    public string Os { get; set; } = "android";
    public string OsVersion { get; set; } = "10";
    public string Region { get; set; } = "CN";
    public string Imei { get; set; } = "Imei";
    public string Manufacturer { get; set; } = "Iphone";
    public int GameID { get; set; } = 101;
    public int ChannelID { get; set; } = 3;
    public string Version { get; set; } = App.Version;

    /// <summary>The profile's own id; null until the profile is loaded.</summary>
    public string? UserID { get; set; }

    /// <summary>The base of the HTTP gate, ending in '/'.</summary>
    public string Server_Address { get; set; } = "";

    /// <summary>The MQTT broker.</summary>
    public string Server_Ip { get; set; } = "";
    public string Server_Port { get; set; } = "";
    public string CDN_Url { get; set; } = "";

    public static string CurrentPlateform() => "HUAWEI";

    public virtual void Init()
    {
        InitDeviceInofo();
        InitServerInfo();
    }

    public virtual void InitDeviceInofo()
    {
        if (SDKManager.GetInstance().MyCommonSDK.GetPlatformInfo() is not { Length: > 0 } json)
            return;
        try
        {
            var device = JObject.Parse(json);
            Model = device["model"]?.ToString() ?? Model;
            OsVersion = device["osVersion"]?.ToString() ?? OsVersion;
            Region = device["region"]?.ToString() ?? Region;
        }
        catch (JsonException error)
        {
            Log.Warning("The platform's description of the device cannot be read: " + error.Message);
        }
    }

    public virtual void InitServerInfo()
    {
        GameDebug.Log("初始化服务器地址");
        SetServerAddress(App.Setting(GateSetting));
        Server_Ip = App.Setting("Addresses:Broker");
        Server_Port = "3563";
        CDN_Url = App.Setting("Addresses:Content");
    }

    public void SetServerAddress(string address) => Server_Address = address == "" ? "" : address.TrimEnd('/') + "/";

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public Platform Instance = new();
    }
}
