namespace FrameWork.PVP;

public class PVPController : Singleton<PVPController>
{
    public AsyncLoadProcess Init(AsyncLoadProcess token) => token.SetComplete();

    public bool SetLevel(int id) => false;

    public PVPLevel? pvplevel { get; set; }

    public bool isPVPTest { get; set; }

    public PVPLevel? GetRandomPVPLevel() => null;

    public void SetRandomLevel() => pvplevel = GetRandomPVPLevel();

    public void SetCampLevel() { }
}
