/*
 * Builds folder paths that end in a slash, so callers can append a relative name directly.
 */
namespace FrameWork;

public class HUtils
{
    public static bool IsSimulationLoadAssets => false;
    public static string DataPathWithPlatform => App.DataFolder + "/";
    /// <summary>
    /// Find runs on every read, so keep the result when using it in a loop.
    /// </summary>
    public static string AppContentPath => Windage.Engine.Content.ContentFolders.Find().Source + "/";
}
