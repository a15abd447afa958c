/*
 * Turns the timeline's position into start, frame and end calls on one behaviour per cue. Show
 * compares each cue's span with whether it ran at the last call, so a seek in either direction
 * also starts and ends cues. Stopped ends those still running.
 */
namespace Windage.Engine.Timelines;

/// <summary>Runs the game's own kinds of cue.</summary>
[ShortName("run")]
public sealed class CueTrack : TimelineTrack
{
    private TimelineBehaviour[] _behaviours = [];
    private bool[] _isRunning = [];

    public List<TimelineCue> Cues { get; set; } = [];

    public override float End => Cues.Count == 0 ? 0 : Cues.Max(cue => cue.At + cue.Length);

    protected internal override void Show(SceneObject target, float time)
    {
        if (_behaviours.Length != Cues.Count)
        {
            _behaviours = [.. Cues.Select(cue => cue.CreatePlayable())];
            _isRunning = new bool[Cues.Count];
        }
        for (var i = 0; i < Cues.Count; i++)
        {
            var (cue, behaviour, wasRunning) = (Cues[i], _behaviours[i], _isRunning[i]);
            // The end is exclusive: a cue at 1 of length 2 no longer runs at 3, where the next may
            // start.
            var isRunning = _isRunning[i] = time >= cue.At && time < cue.At + cue.Length;
            if (isRunning && !wasRunning)
                behaviour.OnCueStart(target, cue.Length);
            if (isRunning)
                behaviour.OnFrame(time - cue.At);
            else if (wasRunning)
                behaviour.OnCueEnd();
        }
    }

    protected internal override void Stopped()
    {
        for (var i = 0; i < _behaviours.Length; i++)
        {
            if (_isRunning[i])
                _behaviours[i].OnCueEnd();
            // Cleared so that a replay calls OnCueStart again.
            _isRunning[i] = false;
            _behaviours[i].OnTimelineStop();
        }
    }
}
