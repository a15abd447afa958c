/*
 * Takes bodies from a pool for each model, shared through the battle's registry when there is one.
 * LoadView finds the template, and OnLoadGameObject spawns the body and wires up its view and
 * controller. PlayDieAnim starts the sinking, Melt ends it by handing back the arrows and
 * destroying the character, and UnloadView returns the body to its pool.
 */
namespace Game.Monster.AI;

/// <summary>Comes in such numbers that its bodies are pooled. A dead one sinks into the ground.</summary>
public class Snowman(AIInfo aiInfo, Transform? parent) : ShootableFigure(aiInfo, parent)
{
    private const float SunkHeight = -3;
    private const float SinkSeconds = 5;
    private const float SinkDelay = 2;

    private readonly Dictionary<AIModelID, GameObjectPool> _pools = AIBattle.Registry?.poolDic ?? [];
    private Tween? tween;

    protected override string DeathClip => "IM_die";

    public override void LoadView(Transform? parent)
    {
        if (SpecialTemplate(SpecialRow()) is { } template)
            OnLoadGameObject(template);
    }

    public override void OnLoadGameObject(Template template, object?[]? args = null)
    {
        if (isDead)
            return;
        MaxHp = hp;
        ResMgr.Instance.aiTransformCache.TryAdd(AiInfo.modelID.ToString(), template);
        if (!_pools.TryGetValue(AiInfo.modelID, out var pool))
            _pools[AiInfo.modelID] = pool = new GameObjectPool(template, thisParenTransform);
        aiView = pool.Spawn().Require<AITransform>();
        aiView.SetParent(thisParenTransform);
        Util.SetTag(aiView, "AlivePeople", includChild: true);
        aiView.Init(this);
        AiCtrl = new AiController(this);
        AiCtrl.Init();
        LoadViewComplete?.Invoke();
    }

    public override void PlayDieAnim(HitMaterial hitMaterial)
    {
        base.PlayDieAnim(hitMaterial);
        // The body lies for 2 seconds and sinks for 5, so Melt runs 7 seconds after the death clip
        // starts.
        tween = aiView.Transform.TweenMoveY(SunkHeight, SinkSeconds).WithDelay(SinkDelay).OnComplete(Melt);
    }

    public override void Dispose()
    {
        base.Dispose();
        tween?.Kill();
    }

    public override void UnloadView()
    {
        if (aiView.Exists() && _pools.TryGetValue(AiInfo.modelID, out var pool))
        {
            LetGo();
            aiView.Remove();
            pool.Remove(aiView.Owner);
            // Cleared so that the base unload, or a second call, finds no view and cannot return
            // the same body twice.
            aiView = null!;
        }
        base.UnloadView();
    }

    private void Melt()
    {
        // Arrows stuck in the body are its children, and would go away with it if they were not
        // returned first.
        foreach (var arrow in aiView.GetAllInChildren<IArrow>())
            arrow.Container?.ReturnArrow(arrow);
        Destroy();
    }
}
