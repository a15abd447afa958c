/*
 * Answers each spawn with null, so check it; Dispose may be repeated.
 */
namespace FrameWork;

public class BattleResPool : IDisposable
{
    public SceneObject? Spawn(string path, Transform parent, Vector3 localPosition, float lifeTime) => null;

    public void Dispose() { }
}
