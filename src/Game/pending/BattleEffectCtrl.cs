/*
 * Takes requests to play battle effects at a point or under a parent. Each Play returns null, so
 * check the result before using it.
 */
namespace FrameWork.Battle;

public class BattleEffectCtrl
{
    public Art.EffectPlay? Play(Art.EffectName name, Vector3 pos, Vector3 dir) => null;

    public void Recover(Art.EffectAbstract effect) { }

    public Art.EffectPlay? Play(Art.EffectName name, Transform parent) => null;

    /// <summary>
    /// The fourth argument picks the overload: a bool selects this one, a Vector3 the one taking a
    /// size.
    /// </summary>
    public Art.EffectPlay? Play(Art.EffectName name, Vector3 pos, Vector3 dir, bool delayDis) => null;

    public Art.EffectPlay? Play(Art.EffectName name, Vector3 pos, Vector3 dir, Vector3 size) => null;

    public Art.EffectPlay? Play(Art.EffectName name, Vector3 pos, Vector3 dir, float speed, float timer) => null;

    public Art.EffectPlay? Play(
        Art.EffectName name,
        Vector3 pos,
        Vector3 dir,
        Vector3 angle,
        Transform parent,
        Vector3 size
    ) => null;

    /// <summary>
    /// Here the bool comes second and the last vector is an angle, not a direction.
    /// </summary>
    public Art.EffectPlay? Play(Art.EffectName name, bool changeAngle, Vector3 pos, Vector3 angle) => null;
}
