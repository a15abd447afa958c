using Game.Monster.AI;

namespace FrameWork;

/// <summary>The model of one AI: its record, health and state, its view in the scene and its controllers.</summary>
public partial class AIBase : IRole, IObjectModel<AITransform>, IJudgeLaterArrow
{
    private readonly List<Routine> _routines = [];

    /// <summary>Null until the body has loaded, and again once it is unloaded.</summary>
    public AITransform aiView = null!;
    public Transform? thisParenTransform;

    public bool canHear = true,
        canSee = true,
        reciveAttackOrder = true;
    public bool ignoreOtherFire,
        playedFearAudio,
        playedWarnAudio;
    public bool isDriver,
        isPassenger,
        isCollisionExplosionGod,
        CarDieCanFly;

    /// <summary>A passer-by, who belongs to no node of the level.</summary>
    public bool isEnvironmentAI;
    public VehicleBase? vehicle;

    /// <summary>The stat elements of arena and co-op AIs.</summary>
    public List<IElement> elements = [];
    protected IAIState? m_state;

    public AIBase() { }

    public AIBase(AIInfo aiInfo, Transform? parent) => (AiInfo, thisParenTransform) = (aiInfo, parent);

    public AIInfo AiInfo { get; set; } = null!;

    /// <summary>Comes and goes with the view.</summary>
    public AiController AiCtrl { get; set; } = null!;
    public int ID => AiInfo.ID;
    public AIState state { get; set; }
    public AICurrentState aICurrentState { get; set; }

    /// <summary>The path that carries it, if it flies.</summary>
    public Tween? moveTweener { get; set; }

    /// <summary>Null but for arena and co-op AIs.</summary>
    public IBattleRoleInfo battleRoleInfo { get; set; } = null!;
    public bool isIgnoreTask { get; set; }
    public bool destroyed { get; set; }

    public T? GetElement<T>()
        where T : class
    {
        foreach (var element in elements)
            if (element is T wanted)
                return wanted;
        return null;
    }

    public virtual void Init(AIInfo info, Transform? parent) { }

    /// <summary>Reacts to an event of a prop.</summary>
    public virtual void DoAction(string? ID, object?[] args) { }

    /// <summary>The tree to fight with, if not the usual one.</summary>
    public virtual BehaviorName GetAttackBehaviorName() => BehaviorName.None;

    public virtual void ChangeStation(AIState state)
    {
        var before = this.state;
        this.state = state;
        EventCenter.Dispatch(ConstKey.Event_Ai_Change_Station, this, state, before);
        aICurrentState = state switch
        {
            AIState.Relax or AIState.Idle or AIState.Patrol or AIState.RouteMove or AIState.Sleep =>
                AICurrentState.Idle,
            AIState.Warning => AICurrentState.Warning,
            AIState.Vigilance => AICurrentState.Vigilance,
            _ => aICurrentState,
        };
    }

    public IAIState? GetAIState() => m_state;

    public void SetState(IAIState next)
    {
        m_state?.StateEnd();
        m_state = next;
        next.StateBegin();
    }

    public void Blind() => canHear = canSee = false;

    /// <summary>Starts a routine that needs no view, and ends with the AI.</summary>
    public Routine StartRoutine(IEnumerator body)
    {
        _routines.RemoveAll(static routine => routine.IsDone);
        var started = GamePlay.Instance.StartRoutine(body);
        _routines.Add(started);
        return started;
    }

    public static IEnumerator NextEventDelay()
    {
        yield return null;
    }

    /// <summary>Gets off its vehicle at the record's unload point.</summary>
    public virtual void UnLoadSelf()
    {
        var place = (AiInfo.unloadPoint ?? "").Split('*');
        var body = aiView.Transform;
        aiView.SetParent(AIBattle.Root);
        body.LocalPosition = Util.ToVector3(place[0]);
        body.EulerAngles = Util.ToVector3(place.ElementAtOrDefault(1));
        GameDebug.Log(AiInfo.btAfterUnload);
        AiInfo.isInVehicle = AiInfo.isDriverGod = AiInfo.isPassengerGod = false;
        vehicle = null;
        AiCtrl.AnimCtrl.PlayAnim(AIAnimType.Move, "Man_xiache");
        StartRoutine(TakeUpTreeOnFoot());
    }

    public virtual void Dispose() => m_state?.StateEnd();

    public virtual void UnloadView()
    {
        Dispose();
        LetGo();
        if (aiView.Exists())
            aiView.Destroy();
        (aiView, AiCtrl) = (null!, null!);
    }

    /// <summary>Takes it out of the battle.</summary>
    public virtual void Destroy()
    {
        LetGo();
        AiCtrl = null!;
        if (aiView.Exists())
            aiView.Owner.SetActive(false);
        EventCenter.Dispatch(ConstKey.Event_Ai_Remove_Icon, this);
        destroyed = true;
        Dispose();
        if (isEnvironmentAI)
            InitGlobalNpc.RemoveAI(this);
        else
            AIBattle.Registry?.RemoveAI(this);
        if (aiView is not null)
            UnloadView();
    }

    public void DisappearDelay(float seconds) => StartRoutine(DestroyAfter(seconds, withRemains: false));

    /// <summary>Also clears away its blood and what it dropped.</summary>
    public void DestroyDelay(float seconds) => StartRoutine(DestroyAfter(seconds, withRemains: true));

    /// <summary>Ends all that runs or listens on its behalf.</summary>
    internal void LetGo()
    {
        AiCtrl?.ClearCtrls();
        AiInfo?.StopListening();
        moveTweener?.Kill();
        foreach (var routine in _routines.ToArray())
            routine.Stop();
        _routines.Clear();
    }

    private IEnumerator TakeUpTreeOnFoot()
    {
        yield return null;
        isPassenger = false;
        if (!isDead)
            AiCtrl.BehavCtrl.SwitchBT(AiInfo.btAfterUnload);
    }

    private IEnumerator DestroyAfter(float seconds, bool withRemains)
    {
        yield return Wait.Seconds(seconds);
        if (!aiView.Exists())
            yield break;
        if (withRemains)
            foreach (var remains in deathObjs.Where(item => item.Exists()))
                remains.Destroy();
        Destroy();
    }
}
