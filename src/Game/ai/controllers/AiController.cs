/*
 * Builds one AI's animation, movement, fighting, interaction and behaviour controllers, and keeps
 * them in step through hurt, death, rebirth and clearing. Init must run first, since the handlers
 * use what it makes. A hit starts a flinch in AnimCtrl and halts the others; the completion of
 * that clip comes back through OnAnimComplete and sets them going again. After ClearCtrls a
 * further hit does nothing.
 */
using Game.Monster.AI;

namespace FrameWork;

/// <summary>Owns an AI's controllers, and passes its hurts, death and end to them in order.</summary>
public sealed class AiController(AIBase owner)
{
    private const float DodgeSeconds = 1;

    // Every AI has these four from Init until ClearCtrls, which comes a few seconds after its death.
    public BehaviorController BehavCtrl { get; set; } = null!;
    public AnimController AnimCtrl { get; set; } = null!;
    public MoveController MoveCtrl { get; set; } = null!;
    public InteractController InteractCtrl { get; set; } = null!;

    /// <summary>Null for kinds that do not fight.</summary>
    public FightingController? FightingCtrl { get; set; }

    /// <summary>Null but for arena bots.</summary>
    public PVPFightController? PVPFightCtrl { get; set; }
    public bool IsAvoid { get; set; }

    public void Init()
    {
        AnimCtrl = new AnimController(owner);
        // The constructor above may already have begun the idle clip, but no clip completes in the
        // frame in which it began, so this still hears its end.
        AnimCtrl.OnAnimComplete += OnAnimComplete;
        MoveCtrl = new MoveController(owner);
        // Arms are tried from the top, so a kind derived from another one listed must stand above
        // it.
        FightingCtrl = owner switch
        {
            UAV drone => new UAVFightingCtrl(drone),
            Tank => new FightingController(owner),
            GVEAIBase => new GVEAIFightingController(owner),
            GVEAIDefender => new GVEDefenderFightingController(owner),
            HumanAttacker => new FightingController(owner),
            Boss02 boss => new Boss02FightingCtrl(boss),
            MonsterModeAI => new FightingController(owner),
            AnimalAttacker => new AnimalFightCtrl(owner),
            _ => null,
        };
        if (owner is PVPAttacker)
            PVPFightCtrl = new PVPFightController(owner);
        InteractCtrl = new InteractController(owner);
        BehavCtrl = new BehaviorController(owner);
    }

    public void OnHurt(IHitObject? hit) => OnHurt(hit?.hitMaterial ?? HitMaterial.Body);

    /// <summary>
    /// AnimCtrl.OnHurt gives false for a dead owner, which still goes on to the calls below; a
    /// living owner whose flinch did not start returns early.
    /// </summary>
    public void OnHurt(HitMaterial hitMaterial)
    {
        if (owner is PVPAttacker { currentSkill.isUsingSkill: true } || owner.ignoreHitAnim || AnimCtrl is null)
            return;
        // Only the end of a flinch sets the AI going again, so without one it is not stopped.
        if (!AnimCtrl.OnHurt(hitMaterial) && !owner.isDead)
            return;
        MoveCtrl.OnHurt();
        if (!MoveCtrl.useTweenerMove || owner is KravokBoss)
            BehavCtrl.OnHurt();
    }

    public void OnAnimComplete(string fullName)
    {
        if (AnimController.IsFlinch(fullName))
            OnHurtEnd();
    }

    /// <summary>
    /// At hp 0 an ordinary AI is shut down, while an arena bot is left alone. A living ordinary AI
    /// at the last shot takes neither branch and stays as the hurt left it.
    /// </summary>
    public void OnHurtEnd()
    {
        var isArenaBot = owner is PVPAttacker;
        if (owner.hp > 0 && (isArenaBot || !AIBattle.IsLastShot))
        {
            BehavCtrl.ContinueBehavior();
            MoveCtrl.ResumeMove();
            AnimCtrl.Resume();
            AnimCtrl.ExitHurt();
        }
        else if (owner.hp <= 0 && !isArenaBot)
        {
            AnimCtrl.DisableAnimCtrl();
            BehavCtrl.RemoveBehavior();
        }
    }

    public void OnDie(HitMaterial hitPartcalHitMaterial)
    {
        owner.OnBeforeDie();
        // Drops the OnAnimComplete subscription, so a flinch still under way cannot set the
        // behaviour going after death.
        StopThinking();
        FightingCtrl?.OnDie(hitPartcalHitMaterial);
        PVPFightCtrl?.Reset();
    }

    public void OnRebirth()
    {
        // Removing before adding leaves one subscription whether or not OnDie took it off; a
        // second would run OnHurtEnd twice per flinch.
        AnimCtrl.OnAnimComplete -= OnAnimComplete;
        AnimCtrl.OnAnimComplete += OnAnimComplete;
        AnimCtrl.EnableAnimCtrl();
        AnimCtrl.SetSpeed(1);
        PVPFightCtrl?.Reset();
        BehavCtrl.Reset();
    }

    public void ClearCtrls()
    {
        // Uses AnimCtrl and BehavCtrl, so it must come before they are set to null.
        StopThinking();
        MoveCtrl?.Dispose();
        (BehavCtrl, MoveCtrl, AnimCtrl) = (null!, null!, null!);
        FightingCtrl?.Clear();
        FightingCtrl = null;
        InteractCtrl?.Dispose();
        InteractCtrl = null!;
    }

    /// <summary>Stands still for a moment to let another pass.</summary>
    public void Avoid()
    {
        AnimCtrl.OnIdle("1");
        MoveCtrl.PauseMove();
        owner.StartRoutine(Resume());
    }

    public IEnumerator Resume()
    {
        yield return Wait.Seconds(DodgeSeconds);
        // ClearCtrls may have run during the wait and left MoveCtrl null.
        MoveCtrl?.ResumeMove();
    }

    private void StopThinking()
    {
        AnimCtrl?.OnAnimComplete -= OnAnimComplete;
        BehavCtrl?.StopBehavior();
        BehavCtrl?.RemoveBehavior();
    }
}
