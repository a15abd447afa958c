namespace Windage.Engine;

/// <summary>Resumes the routines in the order in which they started.</summary>
internal sealed class RoutineSystem : FrameSystem
{
    private readonly List<Routine> _routines = [];

    public RoutineSystem() => Runtime.Current.Provide(new FrameEnd(this));

    /// <summary>Counts the walks over the routines, so that none is resumed by the walk in which it yielded.</summary>
    public long Pass { get; private set; }
    public override FramePhase Phase => FramePhase.Routines;

    public void Add(Routine routine) => _routines.Add(routine);

    public void StopAllOf(Component host)
    {
        for (var i = 0; i < _routines.Count; i++)
            if (_routines[i].Host == host)
                _routines[i].Stop();
    }

    public Routine? Find(System.Collections.IEnumerator body) => _routines.Find(routine => routine.Body == body);

    public override void Step() => Resume(atEndOfFrame: false);

    private void Resume(bool atEndOfFrame)
    {
        Pass++;
        for (var i = 0; i < _routines.Count; i++)
            _routines[i].ResumeIfDue(atEndOfFrame, Pass);
        _routines.RemoveAll(static routine => routine.IsDone);
    }

    private sealed class FrameEnd(RoutineSystem routines) : FrameSystem
    {
        public override FramePhase Phase => FramePhase.EndOfFrame;

        public override void Step() => routines.Resume(atEndOfFrame: true);
    }
}
