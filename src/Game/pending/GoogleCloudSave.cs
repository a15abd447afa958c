namespace FrameWork;

public static class GoogleCloudSave
{
    public static bool resultFromGoogle;
}
