using FrameWork.Data;
using Game.Monster.AI;

namespace FrameWork;

/// <summary>
/// Chooses which monster a team-mate shoots. Each monster gets a fixed priority when it is made, its kind's and a
/// random bonus; a search adds the priority of its route as seen from the team-mate's stand and one for its
/// distance, and takes the highest. Every frame the team-mate's chest pitches towards its target.
/// </summary>
public sealed class GVEDefenderFightingController : FightingController
{
    /// <summary>The tuning row: the random bonus's bound, and the distance bands with their priorities.</summary>
    public const int ConstantRow = 21;
    public const string BadTableLog = "距离优先级常量表配置错误,请检查!";

    private const float Tiny = 1e-5f;

    public Dictionary<GVEAIBase, int> aiStaticPriorityDic { get; } = [];

    /// <summary>Distance bounds and their priorities, smallest bound first; a repeated bound keeps its last priority.</summary>
    public List<(float bound, int priority)> distancePriorityDict { get; } = [];
    public int randomNum { get; private set; }
    public Quaternion targetQuaternion { get; private set; } = Quaternion.Identity;
    public Quaternion currentQuaternion { get; private set; } = Quaternion.Identity;

    // Monsters in the order they were made, which decides between equal totals.
    private readonly List<GVEAIBase> order = [];
    private bool hooked;

    public GVEDefenderFightingController(AIBase owner)
        : base(owner)
    {
        EventCenter.Register<GVEAIBase>(ConstKey.Event_GVE_CreateAI, OnCreateAI);
        GamePlay.Instance.OnGameLateUpdate += UpdateUpDateChestRotation;
        hooked = true;
        ParseDistancePriorityDict();
    }

    public void ParseDistancePriorityDict()
    {
        var row = DataMgr.Instance.GetSqlService<Constant>().Where(static row => row.ID == ConstantRow);
        ParseDistancePriorityDict(row?.value1, row?.value2);
    }

    /// <summary>Reads "bound|priority" pairs joined by '_'; a malformed pair is reported and skipped.</summary>
    public void ParseDistancePriorityDict(string? bonus, string? bands)
    {
        randomNum = int.TryParse(bonus, out var bound) ? bound : 1;
        distancePriorityDict.Clear();
        foreach (var piece in (bands ?? "").Split('_', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = piece.Split('|');
            if (
                parts.Length == 2
                && float.TryParse(parts[0], System.Globalization.CultureInfo.InvariantCulture, out var distance)
                && int.TryParse(parts[1], out var priority)
            )
                Put(distance, priority);
            else
                GameDebug.LogError(BadTableLog);
        }
    }

    private void Put(float bound, int priority)
    {
        var at = distancePriorityDict.FindIndex(band => band.bound >= bound);
        if (at < 0)
            distancePriorityDict.Add((bound, priority));
        else if (distancePriorityDict[at].bound == bound)
            distancePriorityDict[at] = (bound, priority);
        else
            distancePriorityDict.Insert(at, (bound, priority));
    }

    public void OnCreateAI(GVEAIBase monster)
    {
        if (aiStaticPriorityDic.ContainsKey(monster))
            return;
        // A bound below 1 gives no bonus rather than failing the draw.
        aiStaticPriorityDic[monster] = monster.gveAIInfo.priority + (randomNum > 1 ? Rng.Range(0, randomNum) : 0);
        order.Add(monster);
    }

    /// <summary>The living, visible monster with the highest total; the first made wins a tie; none below 0.</summary>
    public GVEAIBase? GetTarget()
    {
        var best = -1;
        GVEAIBase? choice = null;
        foreach (var monster in order)
        {
            if (monster.isDead || !CanSeeGVETarget(monster))
                continue;
            var total = GetPosPriority(monster) + aiStaticPriorityDic[monster] + GetDistancePriority(monster);
            if (total > best)
                (choice, best) = (monster, total);
        }
        return choice;
    }

    public int GetPosPriority(AIBase monster)
    {
        if (monster is not GVEAIBase { gveAIInfo.actionItem: { } route })
            return 0;
        return (_owner.battleRoleInfo as GVEDefenderBattleRoleInfo)?.positionIndex switch
        {
            0 => route.addpriority1,
            1 => route.addpriority2,
            _ => route.addpriority3,
        };
    }

    /// <summary>By the distance from the team-mate's feet at height 0 to the monster; 0 beyond the last band.</summary>
    public int GetDistancePriority(AIBase monster)
    {
        if (!_owner.aiView.Exists() || !monster.aiView.Exists())
            return 0;
        var from = _owner.aiView.Transform.Position;
        var distance = Vector3.Distance(new Vector3(from.X, 0, from.Z), monster.aiView.Transform.Position);
        foreach (var (bound, priority) in distancePriorityDict)
            if (distance < bound)
                return priority;
        return 0;
    }

    public bool CanSeeGVETarget(AIBase? monster) => monster is not null && monster.aiView.Exists();

    public bool CanSeeGVECurrentTarget() => CanSeeGVETarget(Target as AIBase);

    public void UpdateUpDateChestRotation() => UpDateChestRotation(false);

    /// <summary>Pitches the chest towards the target, easing there over about a second.</summary>
    public override void UpDateChestRotation(bool reset = false)
    {
        targetQuaternion =
            Target is AIBase monster && monster.aiView.Exists() && _owner.aiView.Exists()
                ? Rotations.AroundAxis(Vector3.UnitZ, Elevation(monster.aiView.Transform.Position))
                : Quaternion.Identity;
        currentQuaternion = Quaternion.Normalize(
            Quaternion.Lerp(currentQuaternion, targetQuaternion, Math.Clamp(Time.Delta, 0, 1))
        );
        if (chest is not null)
            chest.LocalRotation = currentQuaternion;
    }

    private float Elevation(Vector3 target)
    {
        var way = target - _owner.aiView.GetHeadPoint().Position;
        var direction = way.Length() <= Tiny ? Vector3.Zero : Vector3.Normalize(way);
        var flat = new Vector3(direction.X, 0, direction.Z);
        var lengths = direction.Length() * flat.Length();
        if (lengths < 1e-15f)
            return 0;
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(direction, flat) / lengths, -1, 1)) * (180 / MathF.PI);
        return direction.Y > 0 ? angle : -angle;
    }

    public override void Clear()
    {
        base.Clear();
        EventCenter.Unregister<GVEAIBase>(ConstKey.Event_GVE_CreateAI, OnCreateAI);
        if (hooked && GamePlay.Instance is { } root)
            root.OnGameLateUpdate -= UpdateUpDateChestRotation;
        hooked = false;
    }
}
