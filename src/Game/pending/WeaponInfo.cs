namespace FrameWork;

public class WeaponInfo : IGoodObject
{
    public OwnState owenState;

    public bool CheckNeedDownload() => false;

    public void GetObjDirect(long count) { }

    public float GetDamage() => 0;
}
