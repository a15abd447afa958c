/*
 * Shared instance pairing a completion flag with a callback; setting the flag does not raise the
 * callback.
 */
namespace FrameWork;

public class GamePlay
{
    public static GamePlay Instance { get; } = new();
    public bool AllInitComplete;
    public Action? OnGameInit;
}
