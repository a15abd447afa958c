namespace FrameWork.Chapter;

public class ChapterInfo
{
    public int index_ = 1;
}
