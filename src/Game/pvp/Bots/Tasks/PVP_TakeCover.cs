/*
 * Works in two phases, a run and then a hide, told apart by hiding and both timed by phaseEnds.
 * OnStart asks PVPCover for a spot and runs there, or hides at once if there is none or no path
 * can be set. OnUpdate turns the run into a hide on arrival or when time is up, and succeeds once
 * the hide is over. Both Hide and OnEnd go through Stop, so the navigation agent is switched off
 * however the task finishes.
 */
using Game.Monster.AI;
using Windage.Engine.Behaviours;
using Windage.Engine.Navigation;

namespace Game.AIBehaviorTree;

/// <summary>
/// Runs to a nearby spot with something solid between the bot and whoever threatens it, and crouches there for a
/// moment, reloading if it must. Without such a spot it crouches where it stands.
/// </summary>
public sealed class PVP_TakeCover : MAction
{
    private const float MinStep = 2.5f;
    private const float RunSpeed = 4.5f;
    private const float Arrived = 0.5f;
    private const float MaxRun = 7;
    private const float ChestHeight = 1.4f;
    private const float ReloadHide = 2;

    /// <summary>Seconds crouched behind cover, between these two.</summary>
    public float minHide = 0.8f,
        maxHide = 2.2f;

    private NavAgent? agent;
    /// <summary>
    /// A moment on the clock of Now, not a duration; Run and Hide each set it anew.
    /// </summary>
    private float phaseEnds;
    private bool hiding;

    private static float Now => Windage.Engine.Time.Elapsed;

    public override void OnStart()
    {
        hiding = false;
        if (pvpAttacker is not { } bot)
            return;
        var here = View.Transform.Position;
        if (!PVPCover.TryFind(here, ThreatPoint(bot), MinStep, out var spot) || !Run(bot, spot))
            Hide(bot);
    }

    /// <summary>Where the danger comes from: who last hurt the bot, else its target, else the middle of the map.</summary>
    private Vector3 ThreatPoint(PVPAttacker bot)
    {
        var threat = bot.lastAttacker is { isDead: false } attacker ? attacker : AiCtrl.PVPFightCtrl?.target;
        return threat?.view is { } body && body.Exists()
            ? body.Position + Vector3.UnitY * ChestHeight
            : new Vector3(0, ChestHeight, 0);
    }

    private bool Run(PVPAttacker bot, Vector3 spot)
    {
        agent = View.Get<NavAgent>() ?? View.Owner.Add<NavAgent>();
        agent.IsEnabled = true;
        agent.Speed = RunSpeed;
        agent.UpdateRotation = true;
        // The agent is first set to where the bot stands, then given its goal. If either fails it
        // is switched off again, and OnStart falls back to hiding on the spot.
        if (!agent.Warp(View.Transform.Position) || !agent.SetDestination(spot))
        {
            Stop(bot);
            return false;
        }
        // Another bot's PVP_IfHitTarget reads this when it rolls against this one, so it must not
        // outlast the run; Stop clears it.
        bot.isMoving = true;
        bot.PlayRoleAnim(PVPAttacker.RunClip, 1);
        // Limits a run that never arrives: 7 seconds at speed 4.5 covers about 31 units at most.
        phaseEnds = Now + MaxRun;
        return true;
    }

    private void Hide(PVPAttacker bot)
    {
        // The agent turns the bot while it runs, so it is stopped before the bot is faced towards
        // its target.
        Stop(bot);
        hiding = true;
        if (AiCtrl.PVPFightCtrl?.target?.view is { } foe && foe.Exists())
            View.Transform.Rotation = Facing(foe.Position);
        if (bot.pvpAIWeapon.NeedReload)
        {
            bot.PlayRoleAnim(PVPAttacker.CrouchReloadClip, 1);
            bot.pvpAIWeapon.OnRealod();
            phaseEnds = Now + ReloadHide;
        }
        else
        {
            bot.PlayRoleAnim(PVPAttacker.CrouchClip, 1);
            phaseEnds = Now + Rng.Range(minHide, maxHide);
        }
        // The weapon counts as lowered after hiding, so the next PVP_DrawFull plays its clip.
        AiCtrl.PVPFightCtrl?.IsDrawFull = false;
    }

    private void Stop(PVPAttacker bot)
    {
        bot.isMoving = false;
        if (agent is null)
            return;
        agent.ResetPath();
        agent.IsEnabled = false;
    }

    public override BehaviourStatus OnUpdate()
    {
        if (pvpAttacker is not { isDead: false } bot)
            return BehaviourStatus.Failure;
        if (!hiding)
        {
            // The remaining distance is trusted only once the path is worked out.
            var there = agent is { IsPathPending: false } moving && moving.RemainingDistance <= Arrived;
            if (there || Now >= phaseEnds)
                Hide(bot);
            return BehaviourStatus.Running;
        }
        if (Now < phaseEnds)
            return BehaviourStatus.Running;
        // Reached only after a full hide, so one that is interrupted is not noted as cover taken.
        bot.NoteCoverTaken();
        return BehaviourStatus.Success;
    }

    public override void OnPause(bool paused)
    {
        // The agent is enabled only during the run, so a pause while hiding changes nothing here.
        if (agent is not { IsEnabled: true } moving || pvpAttacker is not { isDead: false } bot)
            return;
        moving.IsStopped = paused;
        if (!paused)
            bot.PlayRoleAnim(PVPAttacker.RunClip, 1);
    }

    public override void OnEnd()
    {
        if (pvpAttacker is { } bot)
            Stop(bot);
    }
}
