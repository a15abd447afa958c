/*
 * Owns the bridges and switches them from silent base classes to Android ones. InitALLSDK sets up
 * the receivers, creates the bridges, lets them fetch native objects and last fills in the
 * Platform description. Requests leave through the properties here, and receivers look up the same
 * properties when an answer arrives.
 */
namespace SDK;

/// <summary>Holds the bridge to each area of the platform SDK. They are silent until <see cref="InitALLSDK"/>.</summary>
public sealed class SDKManager
{
    public const string ReceiverName = "UACommunication";

    private static SDKManager Instance => Own.Instance;

    public AdSDKBase MyAdSDK { get; set; } = new();
    public IAPSDKBase MyIAPSDK { get; set; } = new();
    public CommonSDKBase MyCommonSDK { get; set; } = new();
    public AccountSDKBase MyAccountSDK { get; set; } = new();
    public AnalyticsSDKBase MyAnalyticsSDK { get; set; } = new();
    public InputSDKBase MyInputSDK { get; set; } = new();
    public NotifySDKBase MyNotifySDK { get; set; } = new();

    public static SDKManager GetInstance() => Instance;

    public void InitALLSDK()
    {
        // An existing object is reused on a repeated call. NativeBridge.Answer passes a message to
        // every receiver it finds, so a duplicate would deliver it twice.
        var receivers = Scenes.Find(ReceiverName) ?? new SceneObject(ReceiverName);
        receivers.GetOrAdd<IAPUACommunication>();
        receivers.GetOrAdd<AdUACommunication>();
        receivers.GetOrAdd<InputUACommunication>();
        receivers.GetOrAdd<AccountUACommunication>();
        receivers.GetOrAdd<CommonUACommunication>();
        receivers.GetOrAdd<NotifyUACommunication>();

        // New bridges hold no callbacks, so any stored on the previous ones are lost.
        MyCommonSDK = new CommonSDKAndroid();
        MyAdSDK = new AdSDKAndriod();
        MyIAPSDK = new IAPSDKAndriod();
        MyAccountSDK = new AccountSDKAndroid();
        MyAnalyticsSDK = new AnalyticsSDKAndroid();
        MyInputSDK = new InputSDKAndroid();
        MyNotifySDK = new NotifySDKAndroid();

        // These calls look up each manager once, so the host must have registered it by now; a
        // later one is not picked up.
        MyCommonSDK.InitCommonSDK();
        MyAdSDK.InitAdSDK();
        MyIAPSDK.InitIAPSDK();
        MyAnalyticsSDK.InitAnalyticsSDK();
        MyAccountSDK.InitAccountSDK();
        MyNotifySDK.InitNotification();

        // Has to follow InitCommonSDK, because Init reads the device description through
        // MyCommonSDK; earlier it would get an empty text and keep the defaults.
        Platform.Instance = new Platform();
        Platform.Instance.Init();
    }

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public readonly SDKManager Instance = new();
    }
}
