/*
 * Runs the general's cycle of walking, being wounded and reappearing. Hurt turns blocked hits
 * away; a wound he survives starts ReturnToSpawn, which idles him, moves him near spawnPos and
 * switches him back to his attack tree. IsMove goes along with this cycle and drives the sound
 * through PlayAudio, which needs a loaded view. The boss bar is opened on construction and again
 * on UnFreeze.
 */
namespace Game.Monster.AI;

/// <summary>
/// The undead general, fought as a boss with a bar of his own. His plates stop shots unless the player's arrows pierce
/// armour; every wound that does not kill him bursts him into smoke and sets him down again beside where he rose.
/// While he walks he drags a clanking sound behind him.
/// </summary>
public class Yinbing_general : AnimalAttacker
{
    private const string HitClip = "Yinbing_general_hit";
    private const string DeathClipName = "Yinbing_general_die";
    private const float VanishSeconds = 1;
    private const float ReturnSeconds = 2;
    private const float BesideSpawn = 5;
    private const float HazeDelay = 1;
    private const float HearingTo = 80;

    public Vector3 spawnPos;
    public SceneObject? particle;
    /// <summary>
    /// The latest return under way, held so that Dispose can stop it.
    /// </summary>
    private Routine? returning;
    public UIBossHP? bossHP;
    private bool isMove;

    public Yinbing_general(AIInfo aiInfo, Transform? parent)
        : base(aiInfo, parent)
    {
        // Health is set before ShowBossBar, which hands this object to the bar.
        hp = MaxHp = preHP = aiInfo.hp;
        spawnPos = aiInfo.createPoint;
        OnLoadViewComplete += OnLoadGameObject;
        ShowBossBar();
    }

    /// <summary>Whether he is walking; the clanking follows it.</summary>
    public bool IsMove
    {
        get => isMove;
        set
        {
            // Every assignment reaches PlayAudio, even one that changes nothing; a sound already
            // playing is left alone there.
            isMove = value;
            PlayAudio(value);
        }
    }

    public override float getDamage => AiInfo.damage;

    protected override string DeathClip => DeathClipName;

    public override BehaviorName GetAttackBehaviorName() => BehaviorName.Model_Special_Melee_Attack;

    public override string? GetHurtAnim(HitMaterial hitMaterial) => HitClip;

    public override void PlayBloodEffect(Vector3 point, Collider? collider) { }

    public override void UnFreeze()
    {
        base.UnFreeze();
        ShowBossBar();
    }

    public override bool PreChangeHp(HitMaterial part, IArrow? arrowBase) =>
        !IsBlocked(part) && base.PreChangeHp(part, arrowBase);

    public override void Hurt(
        float value,
        IHitObject? hitPartcal,
        IAttackObject? attacker,
        Vector3 velocity,
        RayHit? hitInfo = null
    )
    {
        // A hit without a part counts as None and is not blocked. A blocked hit returns here, so
        // it costs no health and starts no return.
        if (IsBlocked(hitPartcal?.hitMaterial ?? HitMaterial.None))
        {
            AnnounceBlock(hitPartcal, attacker);
            return;
        }
        base.Hurt(value, hitPartcal, attacker, velocity, hitInfo);
        ShowBossHealth(hitPartcal, attacker);
        // Tested after base.Hurt has dealt with the wound: with 70 health left he vanishes and
        // returns, with zero he does not.
        if (hp > 0)
            returning = StartRoutine(ReturnToSpawn());
        preHP = hp;
    }

    public override void OnBeforeDie()
    {
        base.OnBeforeDie();
        IsMove = false;
        if (!aiView.Exists())
            return;
        // If the haze is not found beside the chest point, null is passed and Dissipate searches
        // the whole view. With the 1 second delay the dissolve ends after 6 seconds.
        var haze = aiView.GetChestPoint().Parent?.Find(UndeadLook.Haze)?.Owner;
        UndeadLook.Dissipate(aiView, HazeDelay, haze);
    }

    public override void Dispose()
    {
        base.Dispose();
        // A return still waiting would otherwise wake later and act on a disposed general.
        returning?.Stop();
        returning = null;
        if (aiView.Exists())
            aiView.Get<SoundSource>()?.Stop();
    }

    /// <summary>
    /// The talent is looked up at each hit, so one gained during the fight counts from the next
    /// arrow on.
    /// </summary>
    private static bool IsBlocked(HitMaterial part) =>
        part == HitMaterial.Armor && !Player.player.talent.CheckTalent(TalentName.BrokenArrow);

    private void ShowBossBar()
    {
        // Without a HUD window, or a boss bar in it, bossHP is null and no bar opens.
        bossHP = HudWorld.HudWindow?.uiViewParts.OfType<UIBossHP>().FirstOrDefault();
        bossHP?.OpenBossUI().Init(this);
    }

    private void OnLoadGameObject()
    {
        OnLoadViewComplete -= OnLoadGameObject;
        MaxHp = AiInfo.hp;
        particle = aiView.Transform.FindDescendant(UndeadLook.Smoke)?.Owner;
        // Only now can the clank start, as PlayAudio does nothing without a view.
        IsMove = true;
    }

    /// <summary>Starts or stops the clank of his walk, heard from up to 80 m.</summary>
    public void PlayAudio(bool play)
    {
        if (!aiView.Exists())
            return;
        var source = aiView.Owner.GetOrAdd<SoundSource>();
        aiView.Owner.GetOrAdd<EffectevoCtrl>();
        if (!play)
        {
            source.Stop();
            return;
        }
        // Volume is set only on starting, so a changed effect volume is heard from his next walk.
        if (source.IsPlaying)
            return;
        (source.Is3D, source.MaxDistance, source.Loop) = (true, HearingTo, true);
        source.Volume = AudioController.Instance.effectVolume;
        source.Play();
    }

    private IEnumerator ReturnToSpawn()
    {
        IsMove = false;
        if (particle.Exists())
        {
            // A copy is left at the place he vanishes from; his own smoke belongs to the body and
            // would move with it.
            var puff = particle.Instantiate();
            puff.Transform.SetParent(AIBattle.Root);
            (puff.Transform.Position, puff.Transform.Rotation) = (
                particle.Transform.Position,
                particle.Transform.Rotation
            );
            UndeadLook.PuffSmoke(puff);
            AIBattle.Drop(puff);
        }
        // The idle tree and the paused movement hold him for the whole return, 1 second before the
        // move and 2 after it.
        AiCtrl.BehavCtrl.SwitchBT(BehaviorName.Model_Idle);
        AiCtrl.MoveCtrl.PauseMove();
        yield return Wait.Seconds(VanishSeconds);
        if (!aiView.Exists() || AiCtrl is null)
            yield break;
        // Either side with even chance: from a spawn at X = 10 he comes back at 15 or 5, with Y
        // and Z unchanged.
        var beside = spawnPos + Vector3.UnitX * (Rng.Value > 0.5f ? BesideSpawn : -BesideSpawn);
        aiView.Transform.Position = beside;
        // The agent keeps a position of its own, so it has to be warped along with the body.
        AiCtrl.MoveCtrl.navMeshAgent?.Warp(beside);
        yield return Wait.Seconds(ReturnSeconds);
        // He may have been killed while waiting; then he stays halted and silent.
        if (isDead || AiCtrl is null)
            yield break;
        IsMove = true;
        AiCtrl.MoveCtrl.ResumeMove();
        // Drops the path planned from the old place before the attack tree takes over.
        AiCtrl.MoveCtrl.ResetPath();
        AiCtrl.BehavCtrl.SwitchBT(BehaviorName.Model_Special_Melee_Attack);
        returning = null;
    }
}
