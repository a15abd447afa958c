namespace FrameWork;

/// <summary>Shows toasts: short texts that rise, hang for a moment and fade.</summary>
public sealed class BlackFlyTipSpawner : MonoSingleton<BlackFlyTipSpawner>
{
    public SceneObject BlackTipTemplate = null!;

    public GameObjectPool BlackTipPool => field ??= new(BlackTipTemplate, Transform);

    /// <summary>Shows one in the middle of the screen.</summary>
    public void SpawnBlackTip(string tip) => SpawnBlackTip(Vector3.Zero, tip);

    /// <param name="position">The screen point that it rises from; zero stands for the middle.</param>
    /// <param name="tip">The text, already looked up.</param>
    public void SpawnBlackTip(Vector3 position, string tip) =>
        BlackTipPool.Spawn().Require<BlackFlyTip>().Init(position == Vector3.Zero ? Transform.Position : position, tip);

    /// <summary>Shows one that rests just above a widget, for a claim that its own button made.</summary>
    public void SpawnBlackTipAbove(UIRect widget, string tip) =>
        BlackTipPool.Spawn().Require<BlackFlyTip>().InitAbove(widget, tip);
}
