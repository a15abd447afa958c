/*
 * Takes a position and text for a tip, and spawns nothing.
 */
namespace FrameWork;

public class BlackFlyTipSpawner : MonoSingleton<BlackFlyTipSpawner>
{
    public void SpawnBlackTip(Vector3 position, string tip) { }
}
