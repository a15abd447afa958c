namespace FrameWork;

/// <summary>A good that windows know by its class, so that it needs no texts or picture of its own.</summary>
public abstract class PlainGood : IGoodObject
{
    public virtual string name => "";
    public virtual string icon => "";
    public string describe => "";

    public abstract void GetObjDirect(long count);

    protected static void WriteProfile(string column, object value) =>
        DataMgr.Instance.GetSqlService<PlayerData>().Update(null, column, value);
}
