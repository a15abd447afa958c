/*
 * Hooks its own wreck to OnDie on construction, so that death stops the drone, ends its movement,
 * sounds and shows a blast at the body's place, and then hides the body.
 */
namespace Game.Monster.AI;

/// <summary>An armed drone, which bursts and vanishes when it is shot down.</summary>
public class UAV : VehicleAttacker
{
    public UAV(AIInfo aiInfo, Transform? parent)
        : base(aiInfo, parent) => OnDie += DropSelf;

    public override void LoadWeapon() =>
        LiveResMgr.Instance.PreloadPrefabWithRelease<Template>("AIWeapon/UAV_Weapon", OnLoadWeaponComplete);

    public void DropSelf(Vector3 velocity)
    {
        Stop();
        moveTweener = null;
        AudioManager.Instance.Play(EAudioChannel.Effect, EAudioLayer.Bomb, "can");
        AIBattle.Effects?.Play(EffectName.Explosion002, aiView.Transform.Position, Vector3.Forward);
        aiView.Owner.SetActive(false);
    }
}
