namespace FrameWork;

/// <summary>The pages that menus link to. Their addresses are settings, and empty until the game has a home.</summary>
public static class WebPages
{
    public static string Store => App.Setting("Addresses:Store");
    public static string Community => App.Setting("Addresses:Community");
    public static string Subscriptions => App.Setting("Addresses:Subscriptions");
    public static string Policy => App.Setting("Addresses:Policy");

    /// <summary>Opens a web address in the browser. Anything else, such as a file or a program's scheme, is refused.</summary>
    public static void Open(string address)
    {
        if (!Browser.Open(address))
            Log.Warning($"The link \"{address}\" was not opened.");
    }
}
