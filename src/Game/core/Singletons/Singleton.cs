namespace FrameWork;

/// <summary>Base of the plain managers: made on first use, kept for the game. Their routines run on <see cref="GamePlay"/>.</summary>
public abstract class Singleton<T> : Base.Singleton<T>
    where T : class, new()
{
    public Routine StartRoutine(IEnumerator routine) => GamePlay.Instance.StartRoutine(routine);

    public void StopRoutine(Routine? handle) => handle?.Stop();

    public void StopRoutine(IEnumerator routine) => GamePlay.Instance.StopRoutine(routine);
}
