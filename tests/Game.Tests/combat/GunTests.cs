/*
 * Drives guns through simulated time and checks where and when their shots land, how aiming and
 * reloading share the view, and how parts are fitted. The first three tests stand in a GunRange,
 * whose Take hands the role another gun and whose Hits list gathers the strikes. That list grows
 * across shots and guns until a test clears it, so expected counts depend on what was fired
 * before.
 */
using FrameWork;
using FrameWork.Battle.Gun;
using Windage.Dev.Proving;
using Windage.Engine.Rendering;

namespace Windage.Game.Tests.Combat;

public class GunTests
{
    private const int Ranger = 130101,
        Jackal = 220101,
        Drover = 320101;

    [Fact]
    public void A_shot_hits_what_lies_before_the_first_cover_when_its_tracer_arrives() =>
        Scenario.Run(game =>
        {
            var range = new GunRange();
            var walker = range.AddPlate("walker", 400);
            var doomed = range.AddPlate("doomed", 410);
            range.AddPlate("shield", 420, Layers.Shield);
            range.AddPlate("behind", 430);

            range.Gun.Fire(GunRange.Crosshair);
            game.StepSeconds(0.4f);
            Assert.Empty(range.Hits);
            // Both changes come while the tracer is in flight, which takes 0.4 to 0.6 s. The
            // walker is still hit, at its new X of 5, but the destroyed plate drops out, and the
            // shield at 420 spares the plate at 430.
            walker.Transform.Position += new Vector3(5, 0, 0);
            doomed.Destroy();
            game.StepSeconds(0.2f);
            Assert.Equal(["walker", "shield"], range.Hits.Select(hit => hit.Plate));
            Assert.Equal(5, range.Hits[0].Point.X, 0.01f);

            range.Hits.Clear();
            range.Take(WeilaizhanshiGun.WeaponId).Fire(GunRange.Crosshair);
            // No time is stepped, so this gun must hit at once. Only the shield is left in line,
            // as the walker now stands 5 aside.
            Assert.Equal("shield", Assert.Single(range.Hits).Plate);

            range.Take(EmozhiyanGun.WeaponId).Fire(GunRange.Crosshair);
            game.StepSeconds(0.9f);
            // Still the previous gun's hit; this one's lands between 0.9 and 1.2 s after firing.
            Assert.Single(range.Hits);
            game.StepSeconds(0.3f);
            Assert.Equal(2, range.Hits.Count);
            Assert.True(Vector3.Distance(Vector3.Forward, range.Role.camera.environCamera.Transform.Forward) < 1e-4f);
        });

    [Fact]
    public void A_reload_lowers_the_scope_and_raises_it_again() =>
        Scenario.Run(game =>
        {
            var range = new GunRange();
            var (role, gun) = (range.Role, range.Take(Ranger));
            var eye = role.camera.environCamera;
            gun.ChangeAimFOV(1, 0.1f);
            game.StepSeconds(0.5f);
            Assert.Equal(90 / gun.WeaponInfo.GetTrueZoom(), eye.cameraFov.Value, 0.01f);
            Assert.DoesNotContain(role.GetAllInChildren<Renderer>(), renderer => renderer.IsEnabled);

            // With one bullet left, the shot empties the magazine and brings on the reload without
            // a call to Reload.
            gun.currentBulletCount.Value = 1;
            gun.Fire(GunRange.Crosshair);
            game.StepSeconds(0.8f);
            Assert.True(role.ContainBuff(BuffID.GunReload));
            Assert.False(role.canNextNode);
            // An aim change asked for in mid-reload has to wait: the view stays at 45 now and goes
            // to GetFov(0.5f) once the reload is over.
            gun.ChangeAimFOV(0.5f, 0.1f);
            game.StepSeconds(0.2f);
            Assert.Equal(45, eye.cameraFov.Value, 0.01f);

            game.StepSeconds(gun.WeaponInfo.GetReloadTime());
            Assert.Equal(gun.maxCount.Value, gun.currentBulletCount.Value);
            Assert.True(role.canNextNode && role.ContainBuff(BuffID.GunAim));
            Assert.Equal(gun.GetFov(0.5f), eye.cameraFov.Value, 0.01f);

            // Neither of these lets a reload start, and neither may hold the level up.
            foreach (var busy in (BuffID[])[BuffID.UseEagleEyeSkill, BuffID.GunTakePhone])
            {
                role.AddBuff(busy);
                gun.Reload(needDelay: true);
                game.StepSeconds(0.6f);
                Assert.True(role.canNextNode && !role.ContainBuff(BuffID.GunReload));
                role.RemoveBuff(busy);
            }
        });

    [Fact]
    public void A_rifle_fires_until_it_is_let_go_or_empty_and_a_shotgun_scatters() =>
        Scenario.Run(game =>
        {
            var range = new GunRange();
            range.AddPlate("wall", 20, Layers.Building, size: 10);
            var rifle = range.Take(Jackal);
            rifle.Fire(GunRange.Crosshair);
            game.WaitUntil(() => rifle.currentBulletCount.Value == rifle.maxCount.Value - 3);
            rifle.StopFire();
            game.StepSeconds(1);
            Assert.Equal(3, range.Hits.Count);
            Assert.Equal(0, range.Hits[0].Point.XY.Length(), 0.001f);

            // This burst is not let go, so it must run on through the change of aim until the
            // magazine is empty and the reload begins.
            rifle.Fire(GunRange.Crosshair);
            game.Step(2);
            rifle.ChangeAimFOV(1, 0.1f);
            game.WaitUntil(() => range.Role.ContainBuff(BuffID.GunAim));
            game.WaitUntil(() => range.Role.ContainBuff(BuffID.GunReload));
            game.StepSeconds(rifle.WeaponInfo.GetReloadTime() + 1);
            // The first burst left 3 hits and the second adds maxCount - 3, which makes one full
            // magazine.
            Assert.Equal(rifle.maxCount.Value, range.Hits.Count);
            Assert.Equal(rifle.maxCount.Value, rifle.currentBulletCount.Value);
            rifle.ForceClose();

            range.Hits.Clear();
            var shotgun = range.Take(Drover);
            shotgun.Fire(GunRange.Crosshair);
            shotgun.StopFire();
            game.StepSeconds(0.3f);
            Assert.Equal(shotgun.maxCount.Value - 1, shotgun.currentBulletCount.Value);
            // One shell scatters 21 pellets. At a distance of 20, a pellet 4 degrees off lands
            // about 20 × tan 4° = 1.4 from the centre, so the whole cone stays on the wall.
            Assert.Equal(21, range.Hits.Select(hit => hit.Point).Distinct().Count());
            Assert.All(range.Hits, hit => Assert.InRange(Vectors.Angle(hit.Point, Vector3.Forward), 0, 4.01f));
        });

    [Fact]
    public void Parts_are_fitted_by_level_and_the_silencer_takes_the_muzzles_place() =>
        Scenario.RunBare(game =>
        {
            var gun = Assets.Instantiate("Gun/Ranger/Ranger").Require<GunView>();
            void Fit(int silencer) =>
                gun.LoadPart(
                    new()
                    {
                        [E_GunPart.Clip] = 0,
                        [E_GunPart.Sight] = 9,
                        [E_GunPart.Silencer] = silencer,
                        [E_GunPart.Muzzle] = 3,
                    }
                );

            // At level 2 the silencer is fitted and the muzzle is left off, although its level is
            // 3.
            Fit(silencer: 2);
            Assert.Empty(gun.MuzzleRoot.Children);
            Assert.True(gun.bulletFirePoint.IsWithin(Assert.Single(gun.qiangKouRoot.Children)));

            // Level 1 brings no silencer, so fitting again must clear the old one away, put the
            // muzzle on and move the fire point into it.
            Fit(silencer: 1);
            Assert.Empty(gun.qiangKouRoot.Children);
            Assert.Empty(gun.danJiaRoot.Children);
            Assert.StartsWith("Sight6", Assert.Single(gun.miaoJingRoot.Children).Name);
            Assert.True(gun.bulletFirePoint.IsWithin(Assert.Single(gun.MuzzleRoot.Children)));
        });
}
