namespace FrameWork;

/// <summary>A tower that the level puts in the monsters' way. Its hit points and powers come from its monster row.</summary>
public abstract class GVEObstacle : GVETarget
{
    public Vector3 tipOffset { get; } = new(0, 7, 0);
    public MagickaMonsterData magickaMonsterData { get; private set; } = new();

    protected GVEObstacle(GVEObstacleData data)
        : base(data) { }

    /// <summary>The obstacle of the class that the record's type names.</summary>
    public static GVEObstacle Create(GVEObstacleData record) =>
        record.obstacleType switch
        {
            ObstacleType.GVEObstacle_B => new GVEObstacle_B(record),
            ObstacleType.GVEObstacle_C => new GVEObstacle_C(record),
            _ => new GVEObstacle_A(record),
        };

    public override void Init()
    {
        magickaMonsterData =
            DataMgr.Instance.GetSqlService<MagickaMonsterData>().tableList.Find(row => row.ID == data.dataID)
            ?? new MagickaMonsterData();
        hp = magickaMonsterData.hp;
        maxHp = (int)magickaMonsterData.hp;
        base.Init();
    }

    public override void ChangeHp(float value)
    {
        base.ChangeHp(value);
        var hud = UIController.Instance.View<GVEHudUI>(WinName.GVEHUDUI);
        if (hp <= 0)
            hud?.RemoveIcon(this);
        else
            hud?.ShowIcon(this);
    }
}

/// <summary>A plain obstacle that only takes damage.</summary>
public sealed class GVEObstacle_A(GVEObstacleData data) : GVEObstacle(data);
