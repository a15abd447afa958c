namespace FrameWork.Battle.Gun;

/// <summary>A shotgun: one pellet along the aim, and the rest in a cone around it.</summary>
public sealed class ShutGun(WeaponInfo weaponInfo) : RifleGun(weaponInfo)
{
    private const int _ShrapnelCount = 21;
    private const float _angleRange = 4;

    protected override float RecoilSpeed => 1 / base.RecoilSpeed;

    /// <summary>Each pellet but the first has a sector of the cone to itself.</summary>
    public static Vector3 GetShrapnelDir(Vector3 dirOriginal, int index, int count)
    {
        if (index == 0)
            return dirOriginal;
        var axis = dirOriginal.Normalized();
        var _anglePer = 360f / (count - 1);
        var outward = Rotations.AroundAxis(axis, _anglePer * (index + Rng.Value)) * GetVerticalDir(dirOriginal);
        var _range = MathF.Tan(_angleRange * Maths.DegToRad) * dirOriginal.Length();
        return axis + outward * (Rng.Value * _range);
    }

    /// <summary>A level unit vector at right angles to <paramref name="dir"/>.</summary>
    public static Vector3 GetVerticalDir(Vector3 dir) =>
        dir.Z == 0 ? Vector3.Back : Vector3.Normalize(new Vector3(-dir.Z, 0, dir.X));

    public override void Init(Role role, WeaponInfo info)
    {
        base.Init(role, info);
        GunType = E_GunType.ShotGun;
        _FireDiffuse = _FireDiffuseMax = 0;
    }

    public override void FireBullet(Vector2 screenOffset)
    {
        var aim = AimThrough(screenOffset);
        var pellets = new Vector3[_ShrapnelCount];
        for (var i = 0; i < pellets.Length; i++)
            pellets[i] = GetShrapnelDir(aim, i, pellets.Length);
        FireBullets(pellets);
        PlayRecoil(RecoilSpeed);
    }
}
