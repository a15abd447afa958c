namespace FrameWork;

public class TopMenu : Component
{
    public void Close(bool withAnim) { }
}
