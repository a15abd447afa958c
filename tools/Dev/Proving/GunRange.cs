/*
 * Spawns the current role high above the origin, lets a caller change its gun and set up plates in
 * front of it, and records where shots land. The constructor also makes that role the global
 * player's, so a range replaces whatever role the player had. A plate's collider hands its hits to
 * a private component, which appends them to the range's shared list as points measured from the
 * eye.
 */
using FrameWork;
using FrameWork.Battle.Gun;
using Windage.Engine.Physics;

namespace Windage.Dev.Proving;

/// <summary>The player's role outside any battle, looking along +Z, and plates to shoot at.</summary>
public sealed class GunRange
{
    /// <summary>Above the lobby's backdrop.</summary>
    public static readonly Vector3 Eye = new(0, 500, 0);

    public GunRange()
    {
        var info = CultivateSystem.Instance.roleSystem.currentRole;
        Role = Player.player.role = info.prefab.Instantiate(Eye, Quaternion.Identity).Require<Role>();
        Role.Init(info);
    }

    public static Vector2 Crosshair => Screen.Size / 2;

    public Role Role { get; }
    public GunBase Gun => Role.gun!;

    /// <summary>Every hit on a plate, in order.</summary>
    public List<(string Plate, Vector3 Point)> Hits { get; } = [];

    public GunBase Take(int weaponId)
    {
        Role.ChangeToWeapon(CultivateSystem.Instance.weaponSystem.GetWeapon(weaponId)!);
        return Gun;
    }

    public SceneObject AddPlate(string name, float distance, int layer = Layers.Default, float size = 2)
    {
        var plate = new SceneObject(name) { Layer = layer };
        // The box is 0.1 deep, so its centre goes 0.05 beyond the wanted distance: at 10 the
        // centre is at 10.05 and the near face exactly 10 from the eye.
        plate.Transform.Position = Eye + Vector3.Forward * (distance + 0.05f);
        plate.Add(new BoxCollider { Size = new Vector3(size, size, 0.1f) });
        plate.Add(new Plate(this));
        return plate;
    }

    private sealed class Plate(GunRange range) : Component, IHitObject
    {
        public HitMaterial hitMaterial => HitMaterial.Wall;
        public SceneObject gameObject => Owner;
        public Collider? hitCollider => Get<Collider>();

        /// <summary>
        /// Taking Eye away makes the point relative to the shooter, so a hit on the near face of a
        /// plate at 10 has a Z of about 10.
        /// </summary>
        public void OnHit(IAttackObject attackObject, RayHit hitInfo, Vector3? localPositon = null) =>
            range.Hits.Add((Owner.Name, hitInfo.PointNow(localPositon) - Eye));
    }
}
