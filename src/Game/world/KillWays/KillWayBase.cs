/*
 * Ties one kill way to its table row and a test; the caller sets AI, hitObject and attackObject
 * before each IsTrue, so an instance can be reused.
 */
namespace FrameWork;

/// <summary>Decides whether a kill was made in one way.</summary>
public abstract class KillWayBase
{
    public AIBase AI = null!;

    protected KillWayBase(KillWay way)
    {
        killWay = way;
        InitData();
    }

    public IHitObject? hitObject { get; set; }
    public IAttackObject? attackObject { get; set; }
    public KillWay killWay { get; }
    public KillWayData? data { get; private set; }

    /// <summary>
    /// Matches rows by the enum's number, so the KillWay values must agree with the table's IDs.
    /// </summary>
    public void InitData() => data = DataMgr.Instance.GetSqlService<KillWayData>().Where(row => row.ID == (int)killWay);

    public abstract bool IsTrue();
}
