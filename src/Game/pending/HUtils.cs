namespace FrameWork;

public static class HUtils
{
    public static bool IsSimulationLoadAssets => false;
    public static string DataPathWithPlatform => App.DataFolder + "/";
}
