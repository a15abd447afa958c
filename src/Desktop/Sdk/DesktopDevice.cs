using System.Runtime.InteropServices;
using FrameWork;
using Newtonsoft.Json.Linq;
using SDK;

namespace Windage.Desktop.Sdk;

/// <summary>The device services of a computer, which has no vibration, status bar or cut-out.</summary>
internal sealed class DesktopDevice : INativeObject
{
    public object? Call(string method, params object[] args)
    {
        switch (method)
        {
            case "getPlatformInfo":
                return new JObject
                {
                    ["model"] = RuntimeInformation.RuntimeIdentifier,
                    ["osVersion"] = RuntimeInformation.OSDescription,
                    ["region"] =
                        App.SystemLanguage.Split('_', '-', '.').Skip(1).FirstOrDefault(part => part.Length == 2) ?? "",
                }.ToString();
            case "isLog":
                return GameDebug.activeLog;
            case "initializeSDK":
                NativeBridge.Send(nameof(IAPUACommunication.InitCallBack), bool.TrueString);
                break;
            case "isEU":
                // No advertiser hears of the player, so there is no consent to ask for.
                NativeBridge.Send(nameof(CommonUACommunication.IsEU), bool.FalseString);
                break;
            case "contactUs":
                OpenPage(WebPages.Community);
                break;
            case "review" or "showAPPStore":
                OpenPage(WebPages.Store);
                break;
        }
        return null;
    }

    private static void OpenPage(string address)
    {
        if (!Browser.Open(address))
            BlackFlyTipSpawner.Instance.SpawnBlackTip(LanguageController.Instance.GetContent("desktop.noPage"));
    }
}
