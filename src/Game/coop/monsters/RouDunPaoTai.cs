/*
 * Builds a turret at run time and drives it from the game's update event. Init loads the view if
 * there is none, fills in the stats, rebuilds the state elements and hooks OnGameUpdate. From then
 * on the update counts the timers down and calls Fire, which keeps its chosen target until that
 * target dies and then asks Nearest for another. AimBeam places the beam at that moment, and later
 * shots only deal the damage. BeDead and Dispose both end in unhooking the update, and the hooked
 * field records whether that is still owed.
 */
using Game.Monster.AI;

/// <summary>
/// A turret that the shield boss raises out of the ground: it stands where it rose and beams the nearest defence
/// target every interval until it is destroyed or its boss dies.
/// </summary>
public sealed class RouDunPaoTai : GVEAIBase
{
    private const string TurretPath = "GVE/Prefab/RounDunPaoTai";
    private const int TurretPriority = 10000;
    private const float RiseDepth = 5;
    private const float RiseTime = 2;
    private const float AimLift = 4;
    private const float BeamShortfall = 1.5f;
    private const float BeamUnit = 10;
    private const float BeamWidth = 0.64f;
    private const float RubbleDelay = 5;
    private const float RubbleSink = 5;
    private const float RubbleTime = 3;
    private const string Rubble = "ShuiJing_1";

    public float interval = 1;
    /// <summary>
    /// Hides the inherited damage, so code that holds this turret as its base type sees the other
    /// one. Fire reads this one.
    /// </summary>
    public new float damage = 1;
    public float attackTimer;
    public float startDelay = 2;
    /// <summary>
    /// Working list that Nearest clears and refills on each search. It does not hold the current
    /// target.
    /// </summary>
    public List<GVETarget> targets = [];
    /// <summary>
    /// The target the beam rests on, kept from shot to shot, so a nearer one that turns up later
    /// does not draw the beam away.
    /// </summary>
    private GVETarget? aimed;
    private bool hooked;

    public RouDunPaoTai()
        : base() => AiInfo = new AIInfo { modelID = AIModelID.Zombie_01, behaviorID = 0 };

    public override bool ignoreAddAICount => true;

    public override bool CanBeAttackedByPlayer() => true;

    /// <summary>
    /// Null until a view is loaded, and also when the view carries another kind of effect player.
    /// The beam code then does nothing, while Fire still deals its damage.
    /// </summary>
    private GVEEffectPlay_PaoTai? Beam => effectPlay as GVEEffectPlay_PaoTai;

    public void Init(float interval, float damage, float hp, Vector3 position)
    {
        // An existing view is kept, so a second call gives new stats to the turret where it stands
        // and ignores the new position.
        if (!aiView.Exists())
            LoadView(position);
        this.hp = preHP = MaxHp = hp;
        (this.interval, this.damage) = (interval, damage);
        var info = new GVEAIInfo { priority = TurretPriority, score = 0 };
        info.magickaMonsterData.sliderHigh = 3;
        info.magickaMonsterData.accuracyRatio = 1;
        gveAIInfo = info;
        battleRoleInfo = new GVEAIBattleRoleInfo(this);
        // The old elements are disposed before the list is emptied, since afterwards nothing here
        // could reach them. The one put in their place ignores burning and shock.
        foreach (var old in elements)
            old.Dispose();
        elements.Clear();
        var states = new SpecialStateElement(this);
        states.AddIgnoreState(SpecialStateID.Burn);
        states.AddIgnoreState(SpecialStateID.Shock);
        elements.Add(states);
        // Unhooking first leaves one subscription after a repeated Init. With two, the timers
        // would run at double speed.
        if (hooked)
            GamePlay.Instance.OnGameUpdate -= OnGameUpdate;
        GamePlay.Instance.OnGameUpdate += OnGameUpdate;
        hooked = true;
        GameDebug.Log("炮台", damage, interval, hp);
    }

    private void LoadView(Vector3 position)
    {
        // Without the template there is no view, yet Init carries on. Nearest then returns null,
        // so the turret never fires.
        if (Coop.resPool.PreloadPrefabImmediately<Template>(TurretPath) is not { } template)
        {
            Log.Error($"The co-op template {TurretPath} is missing.");
            return;
        }
        AiInfo.createPoint = position;
        aiView = template.Instantiate(BattleController.Instance.aiTransform).Require<AITransform>();
        aiView.Init(this);
        effectPlay = aiView.GetInChildren<GVEEffectPlay>(includeInactive: true);
        var body = aiView.Transform;
        if (Registry?.gveTarget is { HasView: true } crystal)
        {
            var towards = crystal.view.Position - position;
            // Height is left out so that the turret stays upright. A crystal within 0.01 of the
            // spot on the ground gives no usable direction, and the rotation is left as it was.
            if (towards.X * towards.X + towards.Z * towards.Z > 0.0001f)
                body.Rotation = Rotations.Look(new Vector3(towards.X, 0, towards.Z));
        }
        BattleController.Instance.GetCtrl<BattleEffectCtrl>()?.Play(EffectName.fangyuta_up, position, Vector3.UnitY);
        // Starts 5 below its place and rises over 2 seconds, which matches the default startDelay,
        // so it stands in full before it first fires.
        body.Position = position - RiseDepth * Vector3.UnitY;
        body.TweenMove(position, RiseTime);
        AudioController.Instance.PlayOneShot(AudioName.Tower, position);
        ShowBeam(false);
        BreakableTipIconController.RegistTipIcon(body, 2 * Vector3.UnitY);
    }

    private void ShowBeam(bool on)
    {
        Beam?.EffectFrom?.SetActive(on);
        Beam?.EffectHit?.SetActive(on);
        Beam?.EffectLine?.SetActive(on);
    }

    public void OnGameUpdate()
    {
        // Runs during the start delay as well. With a delay of 2 and an interval of 1 the timer is
        // already past the interval when the delay ends, so the first shot comes on the next
        // update.
        attackTimer += Time.Delta;
        if (startDelay > 0)
        {
            startDelay -= Time.Delta;
            return;
        }
        if (attackTimer <= interval)
            return;
        attackTimer = 0;
        Fire();
    }

    private void Fire()
    {
        // True for no target as well as a dead one, so the search repeats at each shot until
        // something is found.
        if (aimed is not { isDead: false })
        {
            aimed = Nearest();
            if (aimed is null)
                ShowBeam(false);
            else
                AimBeam(aimed);
        }
        if (aimed is { HasView: true })
            aimed.Hurt(this, HitMaterial.Body, new DamageArrow(this, damage));
    }

    /// <summary>
    /// Measures straight-line distance, height included, to the living obstacles and the crystal
    /// that have a view. On a tie the earlier one wins, and the crystal is added last. Returns null
    /// when none qualifies.
    /// </summary>
    private GVETarget? Nearest()
    {
        targets.Clear();
        if (Registry is not { } registry || !aiView.Exists())
            return null;
        targets.AddRange(registry.obstavleList);
        if (registry.gveTarget is { } crystal)
            targets.Add(crystal);
        GVETarget? best = null;
        var bestDistance = float.MaxValue;
        var here = aiView.Transform.Position;
        foreach (var target in targets)
        {
            if (target.isDead || !target.HasView)
                continue;
            var distance = Vector3.Distance(target.view.Position, here);
            if (distance < bestDistance)
                (best, bestDistance) = (target, distance);
        }
        return best;
    }

    private void AimBeam(GVETarget target)
    {
        ShowBeam(true);
        if (Beam?.point is not { } muzzle || !target.HasView)
            return;
        var aim = target.view.Position + AimLift * Vector3.UnitY;
        muzzle.LookAt(aim);
        // The beam ends 1.5 short of the aim point. At a distance of 11.5 the hit effect sits 10
        // from the muzzle and the line's length scale is 10 / 10 * 0.64 = 0.64. The test for zero
        // distance avoids dividing by it.
        var distance = Vector3.Distance(muzzle.Position, aim);
        var along = distance > 0 ? (aim - muzzle.Position) / distance : Vector3.UnitZ;
        Beam.EffectHit?.Transform.Position = muzzle.Position + along * (distance - BeamShortfall);
        Beam.EffectLine?.Transform.LocalScale = new Vector3(1, 1, (distance - BeamShortfall) / BeamUnit * BeamWidth);
    }

    /// <summary>It crumbles where it stood and stays listed, dead, without counting against the wave.</summary>
    public override void BeDead(IHitObject? hitPartcal, IAttackObject? attacker, Vector3 velocity)
    {
        isDead = true;
        // Comes before the view check, so that a turret without a view also stops updating when it
        // dies.
        Dispose();
        ShowBeam(false);
        if (!aiView.Exists())
            return;
        // Held in a local because the delayed steps below run seconds later, when the field may
        // hold another view.
        var view = aiView;
        BreakableTipIconController.UnRegistTipIcon(view.Transform);
        view.Render?.Owner.SetActive(false);
        if (view.Transform.Find(Rubble) is not { } rubble)
        {
            view.Owner.Destroy(RubbleDelay);
            return;
        }
        // The rubble lies for 5 seconds, then sinks 5 over 3 seconds, so the view goes about 8
        // seconds after death. The view is checked again after the wait because UnloadView may
        // have destroyed it by then.
        rubble.Owner.SetActive(true);
        Schedule.After(
            RubbleDelay,
            () =>
            {
                if (!view.Exists())
                    return;
                rubble.TweenMoveY(rubble.Position.Y - RubbleSink, RubbleTime).OnComplete(() => view.Owner.Destroy());
            }
        );
    }

    public override void UnloadView()
    {
        if (aiView.Exists())
        {
            BreakableTipIconController.UnRegistTipIcon(aiView.Transform);
            aiView.Owner.Destroy();
        }
    }

    public override void Dispose()
    {
        if (hooked)
            GamePlay.Instance.OnGameUpdate -= OnGameUpdate;
        hooked = false;
        base.Dispose();
    }
}
