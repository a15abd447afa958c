namespace FrameWork.Battle;

public class BattleEffectCtrl
{
    public Art.EffectPlay? Play(Art.EffectName name, Vector3 pos, Vector3 dir) => null;

    public void Recover(Art.EffectAbstract effect) { }
}
