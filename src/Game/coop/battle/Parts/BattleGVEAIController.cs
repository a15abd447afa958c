using Game.Monster.AI;

namespace FrameWork.Battle;

/// <summary>
/// Everything that fights on the co-op battlefield apart from the player: the monsters (dead ones stay listed until
/// they have sunk away), the team-mates, the crystal and the obstacles. It makes them, answers the counting and
/// proximity questions, and freezes or removes them as the battle ends.
/// </summary>
public sealed class BattleGVEAIController : IBattleCtrl
{
    /// <summary>One view pool a monster model; the monsters fill and use them, this part only empties them.</summary>
    public Dictionary<AIModelID, ObjectPool<AITransform>> poolDic { get; } = [];
    public List<AIBase> curAIList { get; } = [];
    public List<AIBase> defenderList { get; } = [];
    public GVETarget? gveTarget { get; set; }
    public List<GVETarget> obstavleList { get; } = [];

    private static Transform AIRoot => BattleController.Instance.aiTransform;

    /// <summary>Makes one monster of a level's kind and starts loading its body at its route's first point.</summary>
    public GVEAIBase? CreateAI(GVEEditorAIInfo info)
    {
        var record = new AIInfo
        {
            modelID = info.modelID,
            subType = info.type,
            behaviorID = BehaviorName.Model_GVE_RouteMove,
        };
        if (record.CreatAI(AIRoot) is not GVEAIBase monster)
        {
            Log.Error($"The co-op monster kind {info.type} names no monster class.");
            return null;
        }
        monster.InitGVEAIInfo(new GVEAIInfo(info));
        EventCenter.Dispatch(ConstKey.Event_GVE_CreateAI, monster);
        monster.LoadView(AIRoot);
        AddAI(monster);
        return monster;
    }

    public void AddAI(AIBase ai) => curAIList.Add(ai);

    public GVEAIDefender? CreateDefenderAI(GVEMatchDefenderInfo matchInfo)
    {
        var record = new AIInfo
        {
            modelID = AIModelID.GVEAttacker,
            subType = AISubType.GVEAIDefender,
            behaviorID = BehaviorName.Model_GVE_Defender_Attack_Bow,
        };
        if (record.CreatAI(AIRoot) is not GVEAIDefender defender)
            return null;
        defender.SetMatchData(matchInfo);
        defender.LoadView(AIRoot);
        AddDefender(defender);
        return defender;
    }

    public void AddDefender(AIBase ai) => defenderList.Add(ai);

    /// <summary>A dead monster has sunk away.</summary>
    public void RemoveAI(AIBase ai)
    {
        ai.UnloadView();
        curAIList.Remove(ai);
    }

    public void ClearAI()
    {
        for (var i = curAIList.Count - 1; i >= 0; i--)
        {
            curAIList[i].UnloadView();
            curAIList[i].Dispose();
        }
        for (var i = defenderList.Count - 1; i >= 0; i--)
        {
            defenderList[i].UnloadView();
            defenderList[i].Dispose();
        }
        curAIList.Clear();
        defenderList.Clear();
    }

    /// <summary>No monster alive, which an empty list also is.</summary>
    public bool IsAllAIDead()
    {
        var alive = GetAICount();
        if (alive > 0)
        {
            GameDebug.Log("所有怪没有全部死亡", alive);
            return false;
        }
        GameDebug.Log("所有怪全部死亡");
        return true;
    }

    /// <summary>Some boss in the field still stands.</summary>
    public bool HasLivingBoss()
    {
        foreach (var ai in curAIList)
            if (ai is GVEAIBase { gveAIInfo.IsBoss: true, isDead: false })
                return true;
        return false;
    }

    /// <summary>There is at least one boss and every boss is dead.</summary>
    public bool IsAllAIBOSSDead()
    {
        var (bosses, dead) = (0, 0);
        foreach (var ai in curAIList)
        {
            if (ai is not GVEAIBase { gveAIInfo.IsBoss: true })
                continue;
            bosses++;
            if (ai.isDead)
                dead++;
        }
        return bosses > 0 && dead == bosses;
    }

    /// <summary>The monsters, dead ones included, that pass the condition (all when it is null), in order.</summary>
    public List<AIBase> GetAiList(Predicate<AIBase>? condition, Action<AIBase>? callBack)
    {
        var list = ListPool<AIBase>.Get();
        foreach (var ai in curAIList)
        {
            if (condition is not null && !condition(ai))
                continue;
            list.Add(ai);
            callBack?.Invoke(ai);
        }
        return list;
    }

    /// <summary>The living monsters closer to the crystal than the distance.</summary>
    public int CheckAroundAI(float checkDis)
    {
        if (gveTarget?.view is not { } crystal || !crystal.Exists())
            return 0;
        var count = 0;
        foreach (var ai in curAIList)
            if (
                !ai.isDead
                && ai.aiView.Exists()
                && Util.GetDistance(ai.aiView!.Transform.Position, crystal.Position) < checkDis
            )
                count++;
        return count;
    }

    /// <summary>The other living monsters closer to this one than the distance.</summary>
    public List<AIBase> GetAroundAI(AIBase? selfAI, float checkDis)
    {
        var list = new List<AIBase>();
        if (selfAI?.aiView is not { } self || !self.Exists())
            return list;
        foreach (var ai in curAIList)
            if (
                ai != selfAI
                && !ai.isDead
                && ai.aiView.Exists()
                && Util.GetDistance(ai.aiView!.Transform.Position, self.Transform.Position) < checkDis
            )
                list.Add(ai);
        return list;
    }

    public int GetAICount()
    {
        var count = 0;
        foreach (var ai in curAIList)
            if (!ai.isDead)
                count++;
        return count;
    }

    public void ShowAIHPSlider()
    {
        foreach (var ai in curAIList)
            if (!ai.isDead && ai is GVEAIBase monster)
                GVEChangeHPUI.sliderController?.ChangeHp(monster, 0, null, true);
    }

    public void FreezeAllAI()
    {
        for (var i = curAIList.Count - 1; i >= 0; i--)
            if (!curAIList[i].isDead)
                curAIList[i].Freeze();
        for (var i = defenderList.Count - 1; i >= 0; i--)
            defenderList[i].Freeze();
    }

    public void ClearAIViewPool()
    {
        foreach (var pool in poolDic.Values)
            pool.ClearObject(destroy: true);
        poolDic.Clear();
    }

    public override void OnNextEvent(INodeInfo nodeInfo)
    {
        base.OnNextEvent(nodeInfo);
        if (nodeInfo is GVENodeInfo { killAllAI: true })
            (gveTarget as GVECrystal)?.KillAllAI();
    }

    public override void OnTaskResult(bool result, BattleTaskInfo? battleTaskInfo, List<GameTaskItem>? successedTasks)
    {
        base.OnTaskResult(result, battleTaskInfo, successedTasks);
        FreezeAllAI();
    }

    public override void OnPause()
    {
        base.OnPause();
        FreezeAllAI();
    }

    public override void OnExit(OutGameStation station)
    {
        base.OnExit(station);
        ClearAI();
        gveTarget?.Dispose();
        foreach (var obstacle in obstavleList)
            obstacle.Dispose();
    }

    public void Dispose() => ClearAI();
}
