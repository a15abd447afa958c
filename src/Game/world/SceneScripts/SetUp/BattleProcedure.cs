namespace FrameWork;

/// <summary>A level's nodes together with those who wait for its end.</summary>
public sealed class BattleProcedure
{
    private Action? onComplete;

    public EventReader eventCtrl { get; } = new();

    public void OnRestart(LevelInfo levelData) => eventCtrl.OnRestart(levelData);

    public void OnComplete(Action cb) => onComplete += cb;

    public void End()
    {
        var listeners = onComplete;
        onComplete = null;
        listeners?.Invoke();
    }
}
