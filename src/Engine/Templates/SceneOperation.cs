namespace Windage.Engine;

/// <summary>The loading or unloading of a scene, which a routine can wait for.</summary>
public sealed class SceneOperation : IWaitable
{
    internal SceneOperation(Func<Scene> work) =>
        Schedule.Post(() =>
        {
            Log.Guard(() => Scene = work());
            IsDone = true;
            Completed?.Invoke(this);
        });

    public event Action<SceneOperation>? Completed;

    public bool IsDone { get; private set; }

    /// <summary>Null until it is done, and if it failed.</summary>
    public Scene? Scene { get; private set; }
}
