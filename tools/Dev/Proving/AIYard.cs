using FrameWork;
using FrameWork.Battle.Gun;
using FrameWork.Data;
using FrameWork.Levels;
using Windage.Engine.Physics;
using AIInfo = FrameWork.AIInfo;

namespace Windage.Dev.Proving;

/// <summary>The game's AIs on the proving ground, with no battle round them. The game must have booted.</summary>
public sealed class AIYard
{
    private const int UnarmedRow = 1;

    private readonly Yard _yard = new();
    private int _lastUid;

    /// <summary>The middle of the street, before the house.</summary>
    public static Vector3 Street => new(0, 0, -14);

    public Vector3 Perch => _yard.Perch;

    /// <summary>Spawns an idle enemy who faces the perch.</summary>
    /// <param name="look">The name of a row of AIModelData or CarAndSpecialData.</param>
    public AIBase Spawn(string look, Vector3 at, Action<AIItem>? adjust = null, Func<AIInfo, AIBase>? create = null)
    {
        var tables = DataMgr.Instance.LevelTables;
        var special = tables.TbCarAndSpecialData.DataList.Find(row => row.CarAndSpecialModelName == look);
        var ordinary = tables.TbAIModelData.DataList.Find(row => row.ModelName == look);
        if (special is null && ordinary is null)
            throw new DriverException($"No AI looks like '{look}'.");
        var item = new AIItem
        {
            UID = ++_lastUid,
            ID = UnarmedRow,
            defaultBT = nameof(BehaviorName.Model_Idle),
            createPoint = Util.ToDataString(at, '_'),
            createDir = "0_180_0",
            isSpecialModel = special is not null,
            specialModel = $"{special?.ID}",
            ordinaryModel = $"{ordinary?.ID}",
        };
        adjust?.Invoke(item);
        var record = new AIInfo().ChangeData(item);
        var ai = create?.Invoke(record) ?? record.CreatAI(null);
        ai.LoadView(null);
        return ai;
    }

    public static void Walk(AIBase ai, Vector3 goal)
    {
        ai.AiCtrl.AnimCtrl.OnMove("Walk", ai.AiInfo.walkSpeed);
        ai.AiCtrl.MoveCtrl.MoveTo(goal);
    }

    /// <summary>Puts a rifle bullet from the perch into the hit box of a bone.</summary>
    public void Shoot(AIBase ai, string bone)
    {
        var box = ai.aiView.Transform.FindDescendant(bone)!.Owner.Require<HumanParticalBase>();
        var ray = new Ray(Perch, (box.hitCollider.Bounds.Center - Perch).Normalized());
        box.hitCollider.Raycast(ray, 1000, out var hit);
        box.OnHit(new Bullet(null, 1, ray.Direction, WeaponType.CompositeArch), hit);
    }
}
