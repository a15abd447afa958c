/*
 * Creates a new scene object for each Play. No pool is kept, so Recover removes nothing and
 * objects pile up under their parent unless other code removes them.
 */
namespace FrameWork.Art;

public class EffectController : Singleton<EffectController>
{
    /// <summary>
    /// Names the object after the enum member; unlike BattleEffectCtrl.Play, the result isn't null.
    /// </summary>
    public EffectPlay Play(EffectName name, Transform parent, Vector3 size = default) =>
        new() { effect = new SceneObject(name.ToString(), parent).Add<EffectAbstract>() };

    public void PreLoad(EffectName name, Transform parent) { }

    public void Recover(EffectAbstract effect) { }

    public void ClearEffectPool() { }
}
