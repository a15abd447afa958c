/*
 * Plain award type and amount, both zero until a caller sets them.
 */
namespace FrameWork.FileSystem;

public class FileInfo
{
    public int awardType;
    public int awardNum;
}
