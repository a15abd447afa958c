using System.Numerics;
using FrameWork;
using FrameWork.Battle.Gun;
using Windage.Engine;

namespace Windage.Dev.Missions;

/// <summary>How the bot's weapon sees: the eye, and what a shot along a line from it would meet.</summary>
internal sealed class WeaponSight(object weapon, Transform eye, Func<Vector3, BulletInfo> judge)
{
    public object Weapon => weapon;

    public Transform Eye => eye;

    public BulletInfo Judge(Vector3 direction) => judge(direction);

    public static WeaponSight Of(GunBase gun) =>
        new(gun, gun.role.camera.environCamera.camera.Transform, gun.JudgeRaycastHit);

    public static WeaponSight Of(Weapon bow) =>
        new(bow, bow.role.camera.environCamera.camera.Transform, bow.JudgeRaycastHit);
}
