using FrameWork.Art;

namespace FrameWork.Battle.Gun;

/// <summary>A tracer's effects, and its speed in metres a second.</summary>
public sealed record TracerLook(
    float Speed,
    EffectName Bullet = EffectName.Zidan_Player_02,
    EffectName? Trail = EffectName.DanDao_TongYong
);

/// <summary>How a kind of gun's shot looks and feels.</summary>
/// <param name="Tracer">None for a kind that delivers its hits in a way of its own.</param>
/// <param name="Vibration">One of the device's predefined effects.</param>
/// <param name="Kick">How far the view jumps, as a share of its height.</param>
public sealed record GunStyle(EffectName Flash, TracerLook? Tracer, int? Vibration, float Kick, float KickSeconds)
{
    private static readonly GunStyle Sniper = new(EffectName.Muzzle_qiang, new(800), 0, 0.05f, 0.45f);
    private static readonly GunStyle Rifle = new(EffectName.Muzzle_qiang, new(300), 1, 0.01f, 0.16f);
    private static readonly GunStyle Shotgun = new(
        EffectName.Muzzle_qiang_02,
        new(300, EffectName.Zidan_Player_xiandan_guiji, null),
        5,
        0.045f,
        0.4f
    );
    private static readonly GunStyle Pistol = new(EffectName.Muzzle_Player_Pistol, new(350), null, 0.018f, 0.22f);
    private static readonly GunStyle Other = Sniper with { Tracer = null, Vibration = null };

    public static GunStyle Of(E_GunType type) =>
        type switch
        {
            E_GunType.Ruzava => Sniper,
            E_GunType.Rifle => Rifle,
            E_GunType.ShotGun => Shotgun,
            E_GunType.pistol => Pistol,
            _ => Other,
        };
}
