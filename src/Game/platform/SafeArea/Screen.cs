/*
 * Turns the notch insets that the SDK reports as JSON into a pixel rectangle, read afresh on each
 * access.
 */
using Newtonsoft.Json.Linq;

namespace Notch.AutoScreen;

/// <summary>The screen, less what a camera cut-out covers. In pixels.</summary>
public static class Screen
{
    public static int width => Windage.Engine.Screen.Width;
    public static int height => Windage.Engine.Screen.Height;

    public static Rect safeArea
    {
        get
        {
            var json = SDKManager.GetInstance().MyCommonSDK.GetNotchParams();
            GameDebug.LogError("刘海屏参数:  " + json);
            var insets = json == "" ? [] : JObject.Parse(json);
            var bottom = Inset("safeInsetBottom");
            // A positive right inset wins over the left one, and a negative left inset counts as
            // 0.
            var side = Inset("safeInsetRight") is > 0 and var right ? right : Math.Max(Inset("safeInsetLeft"), 0);
            var isOnTheLeft = ScreenOrientationListener.Instance.Current == ScreenOrientation.LandscapeLeft;
            // With width 2000 and side 80, LandscapeLeft gives x from 80 to 2000, other
            // orientations 0 to 1920.
            return new(isOnTheLeft ? side : 0, bottom, width - side, height - bottom);

            float Inset(string name) => (float?)insets[name] ?? 0;
        }
    }
}
