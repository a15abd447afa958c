using FrameWork.Art;
using FrameWork.Scenery;

namespace FrameWork;

/// <summary>A wall, the ground or water: shows where a bullet strikes it.</summary>
public sealed class Obstacle : Component, IHitObject, ITriggerListener
{
    private const float RicochetChance = 0.1f;
    private const float HoleLift = 0.01f;

    private static readonly LayerMask Scenery = Util.BuildLayer | LayerMask.Of(Layers.Water);
    private static NumEffectManager BulletHoles => Own.BulletHoles;

    /// <summary>The marks that a shot leaves on a plain wall, which a battle makes ahead of its first shot.</summary>
    public static EffectName[] PlainMarks => [EffectName.Hit_Concrete, EffectName.DanKong01];

    /// <summary>For colliders that name no surface of their own.</summary>
    public ObstacleMaterial obstacleMaterial;

    public HitMaterial hitMaterial { get; set; } = HitMaterial.Wall;
    public SceneObject gameObject => Owner;
    public Collider? hitCollider => Get<Collider>();

    /// <summary>Makes an obstacle of plain scenery the first time that a shot meets it. Null for anything else.</summary>
    public static Obstacle? Of(Collider collider) =>
        Scenery.Contains(collider.Owner.Layer) ? collider.Owner.GetOrAdd<Obstacle>() : null;

    public void OnHit(IAttackObject attackObject, RayHit hitInfo, Vector3? localPositon = null)
    {
        if (attackObject is ArrowBase && hitInfo.Collider.Exists())
        {
            Thud(hitInfo.Collider);
            return;
        }
        if (attackObject is not Bullet || !hitInfo.Collider.Exists())
            return;
        var point = hitInfo.PointNow(localPositon);
        var weapon = Player.player.role?.gun?.WeaponInfo.type;
        var material = MaterialOf(hitInfo.Collider);
        var (impact, sound) = material switch
        {
            ObstacleMaterial.Metal => (EffectName.Hit_JinShu, "dajinshu"),
            ObstacleMaterial.Water => (EffectName.Hit_Shui, "shedaoshuishang"),
            ObstacleMaterial.Nitu => (EffectName.Hit_NiTu, null),
            _ => (EffectName.Hit_Concrete, weapon != WeaponType.Hidden && Rng.Chance(RicochetChance) ? "tanfei" : null),
        };
        Show(impact, point, Rotations.Look(hitInfo.Normal))?.SetDispear(true);
        if (!AIBattle.IsLastShot)
            AudioManager.Instance.Play(EAudioChannel.Effect, EAudioLayer.Gun, sound);
        if (material == ObstacleMaterial.Water || weapon == WeaponType.Crossbow)
            return;
        if (
            Show(
                EffectName.DanKong01,
                point + hitInfo.Normal * HoleLift,
                Rotations.Between(Vector3.Up, hitInfo.Normal)
            ) is
            { } hole
        )
            BulletHoles.AddEffect(hole);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Get<ArrowBase>() is { isToBody: false, isTarget: false } arrow)
            arrow.JudgeRaycastHit();
    }

    // An arrow leaves no hole and does not ricochet: it thuds into what it meets, and stays.
    private void Thud(Collider collider)
    {
        if (AIBattle.IsLastShot)
            return;
        var sound = collider.Surface switch
        {
            _ when Owner.Layer == Layers.Water => "arrow_hit_water",
            Surfaces.Metal => "arrow_hit_metal",
            Surfaces.Wood => "arrow_hit_wood",
            Surfaces.Dirt => "arrow_hit_dirt",
            _ => obstacleMaterial switch
            {
                ObstacleMaterial.Metal => "arrow_hit_metal",
                ObstacleMaterial.Water => "arrow_hit_water",
                ObstacleMaterial.Nitu => "arrow_hit_dirt",
                _ => "arrow_hit_stone",
            },
        };
        AudioManager.Instance.PlayBattleAt(collider.Transform, sound);
    }

    private ObstacleMaterial MaterialOf(Collider collider) =>
        collider.Surface switch
        {
            _ when Owner.Layer == Layers.Water => ObstacleMaterial.Water,
            Surfaces.Metal => ObstacleMaterial.Metal,
            Surfaces.Dirt or Surfaces.Wood => ObstacleMaterial.Nitu,
            _ => obstacleMaterial,
        };

    private EffectPlay? Show(EffectName name, Vector3 point, Quaternion rotation)
    {
        if (
            BattleController.Instance.GetCtrl<BattleEffectCtrl>()?.Play(name, point, rotation * Vector3.Forward)
            is not { } play
        )
            return null;
        var place = play.effect.Transform;
        // A pooled effect keeps the scale that undid its last parent's.
        place.LocalScale = Vector3.One;
        place.Rotation = rotation;
        place.SetParent(Transform);
        return play;
    }

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public readonly NumEffectManager BulletHoles = new(maxNum: 25, effectTime: 10);
    }
}
