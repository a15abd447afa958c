/*
 * Static flag, false at start, beside an upload call that leaves it unchanged.
 */
namespace FrameWork;

public static class GoogleCloudSave
{
    public static bool resultFromGoogle;

    public static void UploadData2Cloud(bool automatic) { }
}
