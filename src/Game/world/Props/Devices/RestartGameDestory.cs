/*
 * Listens for the restart event from creation until destruction, so the event cannot call a
 * component whose object is gone.
 */
namespace FrameWork;

/// <summary>Destroys its object when the battle restarts.</summary>
public sealed class RestartGameDestory : Component
{
    public void RestartGame() => Owner.Destroy();

    protected override void Created() => EventCenter.Register(ConstKey.Event_GameRestart, RestartGame);

    protected override void Destroyed() => EventCenter.Unregister(ConstKey.Event_GameRestart, RestartGame);
}
