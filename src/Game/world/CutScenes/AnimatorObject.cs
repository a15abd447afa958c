/*
 * Runs one timeline from its start to its removal. Play announces the start, then starts the sound
 * and the timeline; Update polls until the timeline is no longer playing, runs the completion
 * listeners and, with autoKill on, calls Stop. Stop announces the end and destroys the owner,
 * while JumpToEnd takes the same way out early. NodeEvent listens to both announcements.
 */
using Windage.Engine.Timelines;

namespace FrameWork;

/// <summary>Plays a cut-scene's timeline, tells the battle when it starts and stops, and by default then destroys it.</summary>
public sealed partial class AnimatorObject : Component
{
    public const string StartedEvent = "Event_NodeAnimator";
    public const string FinishedEvent = "Event_NodeAnimatorFinish";
    private const string MutesMusic = "Timeline_Boss6";

    public string animatorKey = "";
    public TimelinePlayer timeline = null!;
    public bool autoKill = true;

    private Action? onComplete;
    private Action<bool>? onQTEComplete;

    public bool isPlaying { get; private set; }
    public bool isPuase { get; private set; }
    public bool isDone { get; private set; }

    /// <summary>How the quick-time window has judged the player's swipe.</summary>
    [RuntimeOnly]
    public bool actionRight,
        actionWrong;

    /// <summary>Whether a quick-time outcome has been reported.</summary>
    [RuntimeOnly]
    public bool completed;

    public void Play()
    {
        GameDebug.LogError(animatorKey);
        EventCenter.Dispatch(StartedEvent, animatorKey);
        if (EntrySounds.TryGetValue(animatorKey, out var sound))
            AudioController.Instance.PlayOneShot(sound);
        // This one cut-scene mutes the music before its timeline starts. The unmuting is queued as
        // a completion listener, so it goes out when Complete runs.
        if (animatorKey == MutesMusic)
        {
            EventCenter.Dispatch("Event_BGMuteAudio", true);
            OnComplete(static () => EventCenter.Dispatch("Event_BGMuteAudio", false));
        }
        timeline.Play();
        isPlaying = true;
    }

    public void OnComplete(Action listener) => onComplete += listener;

    public void OnQTEComplete(Action<bool> listener) => onQTEComplete += listener;

    /// <summary>How a quick-time control reports. A failure leaves the cut-scene paused where it is.</summary>
    public void FinishQTE(bool succeeded)
    {
        // The flag is set before the listeners run, so they can already read it. On failure the
        // pause keeps Update from completing the scene.
        if (succeeded)
            completed = true;
        else
            Pause();
        onQTEComplete?.Invoke(succeeded);
    }

    public void Pause()
    {
        // Update takes a timeline that is not playing for a finished one; this flag is what tells
        // a pause from the end.
        isPuase = true;
        timeline.Pause();
    }

    public void Resume()
    {
        isPuase = false;
        timeline.Resume();
    }

    public void Jump(double time)
    {
        timeline.Stop();
        timeline.StartTime = (float)time;
        timeline.Play();
    }

    public void Stop()
    {
        // Completion listeners are not called from here; a caller that needs them goes through
        // JumpToEnd.
        EventCenter.Dispatch(FinishedEvent, animatorKey);
        Owner.Destroy();
    }

    public void JumpToEnd()
    {
        // Complete must come first, because destruction drops the listeners.
        Complete();
        Stop();
    }

    public void SetTrackDynamic(string trackName, SceneObject target) => timeline.Bind(trackName, target);

    /// <summary>
    /// A timeline that plays on start does not go through Play, so Update learns here that there is
    /// an end to watch for.
    /// </summary>
    protected override void Created() => isPlaying = timeline.PlayOnStart;

    protected override void Update()
    {
        if (isDone || !isPlaying || isPuase || timeline.IsPlaying)
            return;
        Complete();
        if (autoKill)
            Stop();
    }

    protected override void Destroyed() => onComplete = null;

    private void Complete()
    {
        // Set before the listeners are called, so Update does not complete the scene again on the
        // next frame if one of them throws.
        isDone = true;
        onComplete?.Invoke();
    }
}
