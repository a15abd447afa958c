/*
 * Drives an AI's navigation agent: MoveTo switches it on and gives it a destination, StopMove
 * switches it off again. Two kinds of pause, one for hurt and one for freeze, share the agent's
 * IsStopped flag, pauseMove and one saved destination, and both pass through Halt and RunOn. The
 * controller also keeps the shared car sound and an optional sound source in step with the
 * movement. OnDie removes the agent for good, after which the movement calls do nothing to it.
 */
using System.Diagnostics.CodeAnalysis;
using Game.Monster.AI;
using Windage.Engine.Navigation;

namespace FrameWork;

/// <summary>Moves an AI over the navigation mesh. Its agent is switched on only while it has somewhere to go.</summary>
public sealed class MoveController : IDisposable
{
    private const float TurnSpeed = 360;
    private const float CarAcceleration = 12;
    private const float StandingSpeed = 0.1f;

    private readonly AIBase _owner;
    /// <summary>
    /// Where the agent was heading when it was last halted; ResumeMove sends it there again.
    /// </summary>
    private Vector3 prePoseDestination;
    /// <summary>
    /// Set only if the freeze itself halted the agent, so that ending the freeze does not end a
    /// pause that a hurt began.
    /// </summary>
    private bool freezePauseMove;
    private bool _isEngineRunning;

    /// <summary>Null for an AI that never walks or drives.</summary>
    public NavAgent? navMeshAgent;
    public Vector3 targetPosition;

    /// <summary>Set while a tween carries the AI; the agent then stays off.</summary>
    public bool useTweenerMove;

    /// <summary>A looping sound of its own, if it is given one.</summary>
    public SoundSource? audioSource;
    public bool onMove;
    public bool pauseMove;

    public MoveController(AIBase owner)
    {
        _owner = owner;
        Init();
    }

    public Tween? moveTweener { get; set; }

    [MemberNotNullWhen(true, nameof(navMeshAgent))]
    private bool IsAgentOn => navMeshAgent is { IsActiveAndEnabled: true };

    public void Init()
    {
        navMeshAgent = _owner.aiView.Get<NavAgent>();
        SetAngularSpeed(TurnSpeed);
        DisableNavMesh();
        if (_owner is Car)
            navMeshAgent?.Acceleration = CarAcceleration;
    }

    public void EnableNavMesh()
    {
        // While a tween carries the AI this does nothing, so a MoveTo in that time finds the agent
        // off and gives it no destination.
        if (!useTweenerMove && navMeshAgent.Exists())
            navMeshAgent.IsEnabled = true;
    }

    public void DisableNavMesh() => navMeshAgent?.IsEnabled = false;

    public void RemoveNavMesh()
    {
        DisableNavMesh();
        navMeshAgent?.Remove();
        navMeshAgent = null;
    }

    public void ResetPath() => navMeshAgent?.ResetPath();

    /// <summary>The order is dropped if the AI is off the mesh.</summary>
    public void MoveTo(Vector3 position) => HeadFor(position, navMeshAgent?.StoppingDistance ?? 0);

    public void MoveTo(Vector3 position, float stopDis)
    {
        RunEngine(true);
        HeadFor(position, stopDis);
    }

    public void StopMove()
    {
        // The flag and the sounds are cleared before the agent is checked, so they end even if it
        // is already off.
        onMove = false;
        Silence();
        if (!IsAgentOn)
            return;
        navMeshAgent.IsStopped = true;
        DisableNavMesh();
    }

    public void OnHurt(IHitObject? obj = null)
    {
        if (AIBattle.Rules.HurtStaggers)
            PauseMove();
    }

    public void PauseMove()
    {
        // Halt refuses an agent that is already stopped, so a second hurt cannot overwrite the
        // saved destination with the AI's own position set below.
        if (!Halt())
            return;
        prePoseDestination = navMeshAgent.Destination;
        navMeshAgent.SetDestination(navMeshAgent.Transform.Position);
    }

    public void ResumeMove()
    {
        // pauseMove stays set after a resume, until the next order; it is RunOn's check for a
        // stopped agent that makes a second call harmless.
        if (pauseMove && RunOn())
            navMeshAgent.SetDestination(prePoseDestination);
    }

    public void FreezePauseMove()
    {
        // This has to come before Halt, which sets IsStopped and would make the check fail.
        if (IsAgentOn && !navMeshAgent.IsStopped)
            audioSource?.Pause();
        if (!Halt())
            return;
        // A flinch may end before the freeze does, and resumes with this.
        prePoseDestination = navMeshAgent.Destination;
        freezePauseMove = true;
    }

    public void FreezeResumeMove()
    {
        if (pauseMove && freezePauseMove)
        {
            audioSource?.Resume();
            // The freeze left the agent's destination alone, so letting it run on is enough.
            RunOn();
        }
        freezePauseMove = false;
    }

    public bool IsOnNavMesh() => navMeshAgent is { IsOnNavMesh: true };

    public bool IsMoveEnd(float offset = 0)
    {
        // While a path is still being worked out the remaining distance means nothing yet, so the
        // move does not count as ended.
        if (!IsAgentOn || navMeshAgent.IsPathPending)
            return false;
        var (left, stop) = (navMeshAgent.RemainingDistance, navMeshAgent.StoppingDistance);
        // With a stopping distance of 1 and an offset of 0.5, 1.4 left counts as arrived at any
        // speed. A negative offset is stricter: at -0.5, 0.8 left counts only once the speed is
        // below 0.1.
        return (left < stop && navMeshAgent.Velocity.Length() < StandingSpeed) || MathF.Abs(left) <= stop + offset;
    }

    public float SetSpeed(float speed)
    {
        // The requested speed is returned even if there is no agent to take it.
        navMeshAgent?.Speed = speed;
        return speed;
    }

    /// <summary>Multiplies the speed.</summary>
    public void AddSpeed(float value) => navMeshAgent?.Speed *= value;

    public float GetCurrentSpeed() => navMeshAgent?.Speed ?? 0;

    public Vector3 GetCurrentVelocity() => navMeshAgent?.Velocity ?? Vector3.Zero;

    public Vector3 GetCurrentAngularSpeed() => GetCurrentVelocity();

    public void SetAngularSpeed(float speed) => navMeshAgent?.AngularSpeed = speed;

    public float GetAngularSpeed() => navMeshAgent?.AngularSpeed ?? 0;

    /// <summary>Another name for <see cref="SetAngularSpeed"/>.</summary>
    public void SetAccelerationSpeed(float speed) => SetAngularSpeed(speed);

    public void SetStopDistance(float distance) => navMeshAgent?.StoppingDistance = distance;

    public void SetTargetPosition(Vector3 pos) => targetPosition = pos;

    /// <summary>Settles the AI on the mesh by switching its agent on for a frame.</summary>
    public IEnumerator UpdatePosition()
    {
        yield return Wait.EndOfFrame;
        // A rider's agent stays off, as it would pull the AI out of the vehicle.
        if (!_owner.AiInfo.isInVehicle)
            EnableNavMesh();
        yield return null;
        DisableNavMesh();
    }

    public void OnDie()
    {
        // Stopping needs the agent, so it comes before the removal that sets the field to null.
        StopMove();
        RemoveNavMesh();
    }

    public void AudioStart()
    {
        // Removing the handler first keeps it attached just once, however often this is called.
        AudioController.Instance.OnEffectVolumeChanged -= ChangeVolume;
        AudioController.Instance.OnEffectVolumeChanged += ChangeVolume;
        ChangeVolume();
    }

    public void ChangeVolume() => audioSource?.Volume = AudioController.Instance.effectVolume;

    public void MuteAudio(bool mute)
    {
        if (!mute)
        {
            AudioStart();
            return;
        }
        audioSource?.Volume = 0;
        // Without this, the next change of the effect volume would undo the mute.
        AudioController.Instance.OnEffectVolumeChanged -= ChangeVolume;
    }

    public void Dispose()
    {
        Silence();
        moveTweener?.Kill();
    }

    private void HeadFor(Vector3 position, float stopDistance)
    {
        (onMove, pauseMove) = (true, false);
        // pauseMove was cleared above so that a late ResumeMove cannot replace the new destination
        // with the saved one.
        EnableNavMesh();
        if (!IsAgentOn || !navMeshAgent.IsOnNavMesh)
            return;
        navMeshAgent.ResetPath();
        navMeshAgent.StoppingDistance = stopDistance;
        navMeshAgent.SetDestination(position);
    }

    [MemberNotNullWhen(true, nameof(navMeshAgent))]
    private bool Halt()
    {
        if (!IsAgentOn || navMeshAgent.IsStopped)
            return false;
        // The car sound stops before the mesh check, so it goes quiet even if the agent is off the
        // mesh and the halt is refused.
        RunEngine(false);
        if (!navMeshAgent.IsOnNavMesh)
            return false;
        return navMeshAgent.IsStopped = pauseMove = true;
    }

    [MemberNotNullWhen(true, nameof(navMeshAgent))]
    private bool RunOn()
    {
        // An agent that was switched off since has no path to take up, and would pull a rider out of the seat.
        if (!IsAgentOn || !navMeshAgent.IsStopped)
            return false;
        // The car sound comes back only if an order is still in force; after StopMove onMove is
        // false.
        RunEngine(onMove);
        navMeshAgent.IsStopped = false;
        return true;
    }

    // All cars share one sound, which counts its users; each car must count once.
    private void RunEngine(bool running)
    {
        if (_owner.AiInfo.subType != AISubType.Car || running == _isEngineRunning)
            return;
        _isEngineRunning = running;
        if (running)
            AudioController.Instance.Play(AudioName.Car_move, AudioType.CAR, loop: true);
        else
            AudioController.Instance.Stop(AudioType.CAR);
    }

    private void Silence()
    {
        RunEngine(false);
        if (audioSource is null)
            return;
        AudioController.Instance.OnEffectVolumeChanged -= ChangeVolume;
        EventCenter.Unregister<bool>(ConstKey.Event_BGMuteAudio, MuteAudio);
        audioSource.Stop();
        // The source's object goes with it, so later moves have no sound of their own until
        // another source is assigned.
        audioSource.Owner.Destroy();
        audioSource = null;
    }
}
