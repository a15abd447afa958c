/*
 * Runs the body of one hunter of a pair: linking it to its partner, choosing skills by health,
 * working out damage and carrying out the joint ball attack. OnLoadView links the two both ways,
 * and the joint attack and the rage rely on that link. UseGroupSkill raises a ball that ends
 * either in Land, which hurts the crystal, or in Break, which stops the sequence before it lands.
 * OnBeforeDie breaks a ball held by either hunter and then hands the rage to the companion.
 * Behaviour trees, switched to by Attack, steer the hunter.
 */
namespace Game.Monster.AI;

/// <summary>
/// One of a pair of demon hunters. The two find each other as they arrive, claw, charge and whirl by their health,
/// join to drop an energy ball on the crystal, and the survivor rages when its companion falls.
/// </summary>
public sealed class BOSS_Hell_Hunter : GVEAIBossBase
{
    public enum SkillType
    {
        Claw = 0,
        ChargeForward = 1,
        Whirlwind = 2,
        GroupSkill = 3,
        Rage = 4,
        RageObstavle = 5,
    }

    public const string FirstView = "BOSS_Hell_Hunter1(Clone)";
    public const string SecondView = "BOSS_Hell_Hunter2(Clone)";
    private const string CloneSuffix = "(Clone)";
    private const string BallPath = "GVE/Skill/DYLS_dafaqiu";
    private const string BurstPath = "GVE/Skill/DYLS_dafaqiuExp";
    private const string DispersePath = "GVE/Skill/DYLS_dafaqiuXiaosan";
    private const float BallHeight = 20;
    private const float BallScale = 5;
    private const float BallDrop = 15;
    private const float DropTime = 1;
    private const float ShrinkScale = 0.1f;
    private const float ShrinkTime = 3;
    private const float BurstLife = 4;

    /// <summary>
    /// While this is set, the companion's death still marks this hunter as raging but does not
    /// pause it or switch its tree.
    /// </summary>
    public bool isAttack;
    public bool startGroupSkill;
    public bool isBreak;
    public bool finishGroupSkill;
    public BOSS_Hell_Hunter? companion;
    /// <summary>
    /// Set only on the hunter that raised the ball, from the raising until it lands, breaks or the
    /// game ends; both hunters test it to learn whether a joint attack is up.
    /// </summary>
    public Transform? ball,
        exp,
        xiaosan;
    public Sequence? sequence;
    public bool useGroupSkill;
    public bool rage;
    public bool breaked;
    /// <summary>
    /// The row last taken by UseSkill. It stays after the skill ends and supplies the damage factor
    /// for the charge and the whirlwind.
    /// </summary>
    public MagickaMonsterSkillData? currentmMagickaSkillInfo;

    /// <summary>
    /// The registration made here is undone in OnBeforeDie and in Dispose; without that the event
    /// would go on calling a hunter that is gone.
    /// </summary>
    public BOSS_Hell_Hunter(AIInfo aiInfo, Transform? parent)
        : base(aiInfo, parent) => EventCenter.Register<bool>(ConstKey.Event_EndGVEGame, EndGVEGame);

    public override string GetMoveAnim() => "walk";

    public override string GetParalysisAnima() => "Paralysis";

    private string ViewName => aiView.Exists() ? aiView.Owner.Name : "";

    /// <summary>The skill tree of this hunter of the pair, or none for a body of another name.</summary>
    public BehaviorName? SkillTree =>
        ViewName switch
        {
            FirstView => BehaviorName.Model_BOSS_Hell_Hunter,
            SecondView => BehaviorName.Model_BOSS_Hell_Hunter1,
            _ => null,
        };

    public override void OnLoadView()
    {
        base.OnLoadView();
        if (!aiView.Exists())
            return;
        // A copy's name says which of the pair it is, which its partner and its tasks go by.
        aiView.Owner.Name = AiInfo.modelID + CloneSuffix;
        // The first hunter to load finds no partner and stays unlinked; the second finds it among
        // the children of their shared parent and sets both links. Dead hunters and those already
        // paired are passed over, so two pairs under one parent do not mix.
        var wanted = ViewName switch
        {
            FirstView => SecondView,
            SecondView => FirstView,
            _ => null,
        };
        if (wanted is null || aiView.Transform.Parent is not { } parent)
            return;
        for (var i = 0; i < parent.ChildCount; i++)
            if (
                parent.Children[i] is { } sibling
                && sibling.Owner.Name == wanted
                && sibling.Owner.Get<AITransform>()?.parent is BOSS_Hell_Hunter { isDead: false } other
                && other.companion is null
            )
            {
                companion = other;
                other.companion = this;
                return;
            }
    }

    /// <summary>The first skill of the second list whose health band holds the hunter now; it is used up.</summary>
    public bool UseSkill()
    {
        var rows = gveAIInfo.monsterSkillDatas2;
        if (rows is null)
            return false;
        var max = Stats.GetMaxHp();
        // The lower bound is open and the upper closed, so bands that meet do not overlap: with
        // 1000 maximum health, a row of 0.5 to 0.8 holds from just above 500 up to 800. Rows
        // already used are null and skipped.
        for (var i = 0; i < rows.Length; i++)
            if (rows[i] is { } row && row.property1 * max < hp && hp <= row.property2 * max)
            {
                currentmMagickaSkillInfo = row;
                // Clearing the entry in the data array is what stops the skill from being chosen
                // again.
                rows[i] = null;
                return true;
            }
        return false;
    }

    /// <summary>
    /// Scales damage by the first list's factor only while the current target is an obstacle; with
    /// no such row the damage is unchanged.
    /// </summary>
    private float ObstacleFactor(float damage) =>
        AiCtrl?.FightingCtrl?.Target is GVEObstacle && gveAIInfo.monsterSkillDatas1 is [{ } row, ..]
            ? damage * row.property1
            : damage;

    /// <summary>
    /// Damage for a skill, mostly the plain damage times factors from the data rows: plain 200 with
    /// a skill factor of 1.5 gives 300, and an obstacle factor of 2 makes it 600. A missing skill
    /// or rage row counts as factor 0.
    /// </summary>
    public float GetSkillDamage(SkillType type)
    {
        var plain = Stats.GetDamage();
        var skill = currentmMagickaSkillInfo?.property5 ?? 0;
        var rageFactor = gveAIInfo.monsterSkillDatas4 is [{ } rageRow, ..] ? rageRow.property2 : 0;
        var damage = type switch
        {
            SkillType.Claw => ObstacleFactor(plain),
            SkillType.ChargeForward or SkillType.Whirlwind => ObstacleFactor(skill * plain),
            SkillType.GroupSkill => gveAIInfo.monsterSkillDatas3 is [{ } group, ..] ? group.property5 : 0,
            SkillType.Rage => rageFactor * plain,
            SkillType.RageObstavle => ObstacleFactor(rageFactor * plain),
            _ => ObstacleFactor(plain),
        };
        if (Enum.IsDefined(type))
            GameDebug.LogError($"地狱猎手技能伤害 {type} {damage}");
        return damage;
    }

    /// <summary>Raises the ball over the crystal, feeds it with both lasers and drops it.</summary>
    public void UseGroupSkill()
    {
        // Only one ball may be up for the pair, so the hunter whose companion already holds one
        // does nothing.
        if (companion?.ball is not null)
            return;
        useGroupSkill = true;
        if (Spawn(BallPath) is not { } made || Registry?.gveTarget is not { HasView: true } crystal)
            return;
        ball = made;
        var damage = GetSkillDamage(SkillType.GroupSkill) * crystal.maxHp;
        ball.Position = crystal.view.Position + BallHeight * Vector3.UnitY;
        effectPlay?.ActiveLaser(ball);
        companion?.effectPlay?.ActiveLaser(ball);
        var grow = gveAIInfo.monsterSkillDatas3 is [{ } row, ..] ? row.property3 : 1;
        // The ball grows for the row's seconds with both lasers on it, then falls 15 of its 20
        // units in one second and lands 5 above the crystal's position. The damage was fixed when
        // the ball was raised.
        sequence = Tweens
            .Sequence()
            .Append(ball.TweenScale(BallScale, grow))
            .AppendCallback(() =>
            {
                effectPlay?.ActiveLaser(null);
                companion?.effectPlay?.ActiveLaser(null);
            })
            .Append(ball.TweenMove(ball.Position - BallDrop * Vector3.UnitY, DropTime).WithEase(Ease.OutCubic))
            .AppendCallback(() => Land(crystal, damage));
    }

    /// <summary>
    /// The burst needs a ball that still exists, but the crystal is hurt and the end of the skill
    /// announced either way.
    /// </summary>
    private void Land(GVETarget crystal, float damage)
    {
        if (ball.Exists() && Spawn(BurstPath) is { } burst)
        {
            exp = burst;
            burst.Position = ball!.Position;
            burst.Owner.Destroy(BurstLife);
            AudioController.Instance.PlayOneShot(AudioName.LSBaoZha, burst.Position);
        }
        ball?.Owner.Destroy();
        ball = null;
        crystal.Hurt(this, HitMaterial.Body, new DamageArrow(this, damage));
        EventCenter.Dispatch(ConstKey.Event_Skill_End);
    }

    /// <summary>The joint attack is broken: lasers off and the ball fades away.</summary>
    public void Break()
    {
        breaked = true;
        // Must stop the sequence before the ball fades, or its last step would still land and hurt
        // the crystal.
        sequence?.Kill();
        effectPlay?.ActiveLaser(null);
        if (companion is { isDead: false })
            companion.effectPlay?.ActiveLaser(null);
        AiCtrl?.MoveCtrl?.ResumeMove();
        if (!ball.Exists())
            return;
        // The field is cleared at once so that no one takes the fading ball for a live attack; the
        // local keeps it for the tween and its removal.
        var fading = ball!;
        ball = null;
        if (Spawn(DispersePath) is { } disperse)
        {
            xiaosan = disperse;
            disperse.Position = fading.Position;
            disperse.LocalScale = fading.LocalScale;
            disperse.TweenScale(ShrinkScale, ShrinkTime).OnComplete(() => disperse.Owner.Destroy());
        }
        fading.TweenScale(ShrinkScale, ShrinkTime).OnComplete(() => fading.Owner.Destroy());
    }

    private static Transform? Spawn(string path)
    {
        if (Coop.resPool.PreloadPrefabImmediately<Template>(path) is not { } template)
        {
            Log.Error($"The co-op template {path} is missing.");
            return null;
        }
        return template.Instantiate(BattleController.Instance.battleDestroyContent).Transform;
    }

    /// <summary>Switches to its own skill tree.</summary>
    public override void Attack(IRole? role)
    {
        if (SkillTree is { } tree)
            AiCtrl?.BehavCtrl?.SwitchBT(tree);
    }

    public override void Attack() { }

    public override void Hurt(IRole? attacker, HitMaterial hitMaterial, IArrow? arrow)
    {
        base.Hurt(attacker, hitMaterial, arrow);
        // The floor of 1 keeps the logged health share from dividing by zero.
        GameDebug.Log("地狱猎手受伤", hp, hp / Math.Max(Stats.GetMaxHp(), 1));
    }

    public void EndGVEGame(bool won)
    {
        if (isDead)
            return;
        ball?.Owner.Destroy();
        exp?.Owner.Destroy();
        (ball, exp) = (null, null);
        effectPlay?.ActiveLaser(null);
    }

    /// <summary>Its death breaks the joint attack and sets its companion raging.</summary>
    public override void OnBeforeDie()
    {
        base.OnBeforeDie();
        EventCenter.Unregister<bool>(ConstKey.Event_EndGVEGame, EndGVEGame);
        effectPlay?.ActiveLaser(null);
        // Either hunter may hold the ball, and Break must run on the holder, since the sequence
        // and the ball are its own.
        if (companion?.ball is not null)
            companion.Break();
        if (ball is not null)
            Break();
        if (companion is null)
            return;
        // Set before the checks below, so that a companion in the middle of an attack still learns
        // that it is to rage.
        companion.rage = true;
        if (companion.isAttack || companion.isDead)
            return;
        // Comes after the companion's Break, which resumes its movement; the other way round it
        // would walk on into the new tree.
        companion.AiCtrl?.MoveCtrl?.PauseMove();
        if (companion.SkillTree is { } tree)
            companion.AiCtrl?.BehavCtrl?.SwitchBT(tree);
    }

    public override void PlayDieAnim(HitMaterial hitMaterial) =>
        AiCtrl?.AnimCtrl?.PlayAnim(AIAnimType.Die, "Death", replace: true, blendTime: 0.1f);

    public override void PlayHurtBloodEffect(Collider? collider, Vector3 point, Vector3 dir, IRole? attacker) =>
        BattleController.Instance.GetCtrl<BattleEffectCtrl>()?.Play(EffectName.Blood, point, dir, 5 * Vector3.One);

    public override void Dispose()
    {
        base.Dispose();
        // Covers a hunter that is disposed of without dying, which never passes through
        // OnBeforeDie.
        EventCenter.Unregister<bool>(ConstKey.Event_EndGVEGame, EndGVEGame);
    }
}
