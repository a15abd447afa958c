namespace FrameWork;

public class NewbieTaskController : Singleton<NewbieTaskController>
{
    public void Init() { }
}
