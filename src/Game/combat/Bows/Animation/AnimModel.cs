using Windage.Engine.Animation;

namespace FrameWork;

/// <summary>One state machine of one animator: what it plays now, and the routine that ends it.</summary>
public sealed class AnimModel(
    RoleAnimType type,
    Animator? animator,
    AnimStateMachineInfo machineInfo,
    AnimCtrlBase owner
)
{
    private Routine? _routine;

    public readonly AnimStateMachineInfo machineInfo = machineInfo;
    public readonly RoleAnimType type = type;
    public readonly Animator? animator = animator;
    public readonly AnimCtrlBase animCtrlBase = owner;
    public bool isPlaying;

    /// <summary>The state last started.</summary>
    public string IsPlayingFullName = "";

    /// <summary>The current play, or null.</summary>
    public AnimPlay? Play1;

    /// <summary>Makes the play current; it shows from the end of this frame and lasts its play time.</summary>
    public AnimPlay Play(AnimStateBase state)
    {
        var play = new AnimPlay(this, state);
        Play1 = play;
        // A play that replaces another ends after its own time, not when the one it replaced would have.
        _routine?.Stop();
        _routine = GamePlay.Instance.StartRoutine(Run());
        return play;
    }

    /// <summary>Ends the current play at once: its speeds go back to 1 and its end callback runs.</summary>
    public void Stop()
    {
        _routine?.Stop();
        _routine = null;
        if (Play1 is not { } play)
            return;
        for (var each = play; each != null; each = each.BoundPlay)
            each.SetSpeed(1);
        var end = play.OnEndPlay;
        play.Dispose();
        Play1 = null;
        isPlaying = false;
        end?.Invoke();
    }

    private IEnumerator Run()
    {
        yield return Wait.EndOfFrame;
        if (Play1 is not { } play)
            yield break;
        var fullName = play.StateInfo?.fullName ?? "";
        if (animator.Exists() && fullName.Length > 0)
        {
            if (play.ForcePlay)
                animator!.Play(fullName, 0, play.BlendTime);
            else
                animator!.CrossFadeNormalized(fullName, play.BlendTime, 0);
        }
        isPlaying = true;
        IsPlayingFullName = fullName;
        play.OnStartPlay?.Invoke();
        var seconds = (float)play.PlayTime;
        yield return animator is { UsesUnscaledTime: true } ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds);
        _routine = null;
        Stop();
    }
}
