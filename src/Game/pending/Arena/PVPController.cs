namespace FrameWork.PVP;

public class PVPController : Singleton<PVPController>
{
    public AsyncLoadProcess Init(AsyncLoadProcess token) => token.SetComplete();

    public bool SetLevel(int id) => false;
}
