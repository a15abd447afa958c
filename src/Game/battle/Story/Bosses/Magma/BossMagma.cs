namespace Game.Monster.AI;

/// <summary>
/// The rock boss, beaten through a fixed cycle of scripted phases rather than worn down: he summons minions tied to
/// him by glowing lines; once they are dead the player rides a mine cart past him, and only head shots count; later
/// he lifts a stone that kills unless an arrow or bullet strikes his arm while it is overhead; the stunned boss is
/// finished in a closing cut-scene with the player's own knife. His health counts the head hits still needed.
/// </summary>
public class BossMagma : AISummonerBase
{
    public const int HeadHits = 3;
    private const string LineNode = "Line_YLRtoYB";
    private const float LineGrowth = 1;

    public float maxHp,
        currentHp;
    public SceneObject? Stone;
    public bool liftStone;
    public readonly List<Tween> tweens = [];

    public BossMagma(AIInfo aiInfo, Transform? parent)
        : base(aiInfo, parent) => maxHp = currentHp = hp = preHP = aiInfo.hp;

    public override float getDamage => AiInfo.damage;

    public override bool PreChangeHp(HitMaterial part, IArrow? arrowBase) => false;

    public override bool HaveLastArrow() => false;

    public override string? GetHurtAnim(HitMaterial hitMaterial) => "";

    public override void PlayBloodEffect(Vector3 point, Collider? collider) { }

    public override void PlayHurtBloodEffect(Collider? collider, Vector3 point, Vector3 dir, IRole? attacker) { }

    /// <summary>The scene part at <paramref name="index"/> of the view's list, if the view has it.</summary>
    public SceneObject? Part(int index) =>
        aiView.Exists() && index < aiView.needHideObj.Count ? aiView.needHideObj[index] : null;

    public void ShowPart(int index, bool on) => Part(index)?.SetActive(on);

    public override void OnLoadGameObject(AITransform? transform, bool needClone, object?[]? args = null)
    {
        base.OnLoadGameObject(transform, needClone, args);
        if (aiView.Exists())
            SetState(new SummonMonsterState(this));
    }

    public override void Hurt(
        float value,
        IHitObject? hitPartcal,
        IAttackObject? attacker,
        Vector3 velocity,
        RayHit? hitInfo = null
    )
    {
        if (hp <= 0)
            return;
        var part = hitPartcal?.hitMaterial;
        if (liftStone)
        {
            if (part == HitMaterial.Arm)
                SetState(new ParalysisState(this));
            else
                Blocked();
        }
        else if (part != HitMaterial.Head)
            Blocked();
        if (GetAIState() is not TramcarState || part != HitMaterial.Head)
            return;
        hp -= 1;
        AnnounceBossHurt(hitPartcal, attacker);
        ShowPart(1, false);
        if (hp == 1)
            AiCtrl?.AnimCtrl.PlayAnim(AIAnimType.Hit, "Chapter12_BOSS_rock_yingzhidaobaohu");
        else if (hp == 0)
            SetState(new QTEState(this));
    }

    /// <summary>Ties a summon to him by a line that grows out to its chest and then follows it.</summary>
    public override void DrawLine(AITransform ai)
    {
        if (!aiView.Exists() || aiView.Transform.FindDescendant(LineNode) is not { } pattern)
            return;
        var line = pattern.Owner.Instantiate();
        line.SetActive(true);
        var beam = line.Require<LineRendererHelper>();
        var start = pattern.Owner.Get<LineRendererHelper>()?.startTrans ?? aiView.GetChestPoint();
        line.Transform.SetParent(start);
        beam.startTrans = start;
        var end = new SceneObject("EndPoint");
        end.Transform.SetParent(aiView.Transform);
        end.Transform.Position = start.Position;
        beam.endTrans = end.Transform;
        var chest = ai.GetChestPoint();
        tweens.Add(
            end.Transform.TweenMove(chest.Position, LineGrowth)
                .OnComplete(() =>
                {
                    end.Destroy();
                    beam.endTrans = chest;
                })
        );
        lineDic[ai.parent] = line;
        AIBattle.Drop(line);
        EventCenter.Dispatch<AIBase>(ConstKey.Event_AI_Fight, this);
    }

    public override void Dispose()
    {
        base.Dispose();
        foreach (var tween in tweens)
            tween.Kill();
        tweens.Clear();
    }

    private static void Blocked() => EventCenter.Dispatch(ConstKey.Event_ArrowBeBlocked, "scoreType_31");
}
