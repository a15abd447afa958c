namespace FrameWork;

public class PVPItem : Component
{
    public void MainUIRefresh() { }
}
