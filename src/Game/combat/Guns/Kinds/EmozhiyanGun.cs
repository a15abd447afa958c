using FrameWork.Art;

namespace FrameWork.Battle.Gun;

/// <summary>The cursed rifle, with a slow burning tracer and cinematics to match.</summary>
public sealed class EmozhiyanGun(WeaponInfo weaponInfo) : SniperGun(weaponInfo)
{
    public const int WeaponId = 160106;

    private static readonly TracerLook Ember = new(
        400,
        EffectName.Emozhiyan_DanDao_test,
        EffectName.Emozhiyan_DanDao_Yan
    );

    public override void TakeEffect(BulletInfo bulletInfo) => FireTracer(bulletInfo, Ember);

    protected override List<LastShotScene> GetTimelineAsset(NodeInfo node) =>
        LastShotScene.AllowedBy(node, "_Emozhiyan");
}
