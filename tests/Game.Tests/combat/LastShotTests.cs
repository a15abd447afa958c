/*
 * Plays missions up to the shot that wins them and checks the cinematic that follows the bullet:
 * when it starts, when the target dies and what it leaves behind. A winning shot normally puts the
 * story into its last-arrow state, holds the kill back until the bullet arrives and then leads to
 * the result. The later tests cover shots that must not start it, along with a few rules of aiming
 * and hitting.
 */
using FrameWork;
using FrameWork.Battle;
using FrameWork.Battle.Gun;
using FrameWork.Levels;
using Windage.Dev.Proving;
using Windage.Engine.Rendering;
using Windage.Engine.Timelines;

namespace Windage.Game.Tests.Combat;

public class LastShotTests
{
    [Theory]
    [InlineData(130101)]
    [InlineData(320101)]
    [InlineData(WeilaizhanshiGun.WeaponId)]
    public void The_winning_shot_kills_only_when_its_cinematic_arrives(int weaponId) =>
        Scenario.Run(game =>
        {
            game.StartMission();
            var role = Player.player.role!;
            role.ChangeToWeapon(CultivateSystem.Instance.weaponSystem.GetWeapon(weaponId)!);
            var target = game.KeyTarget;
            // Close enough that no pellet strays into a bystander.
            role.Transform.Position = Yard.CenterOf(target.aiView!, Yard.Head) + new Vector3(0, 6, -5);
            // The role now stands √(36 + 25) ≈ 7.8 from the head, where a scatter of 4 degrees is
            // only about 0.55 wide.
            game.Shoot(target);
            game.StepSeconds(1.5f);
            Assert.True(game.Story.IsOnLastArrowFly);
            // Both must be false: the target outlives the trigger pull, and the role's own camera
            // is off while the cinematic shows.
            Assert.False(target.isDead || role.camera.environCamera.camera.IsEnabled);

            game.WaitUntil(() => target.isDead, 3);
            Assert.NotNull(Camera.Main);
            game.WaitUntil(() => game.Story.IsResult, 10);
            game.StepSeconds(3);

            game.RestartBattle();
            game.BeginFight();
            // The cinematic took over the camera, and a restart must hand back the role's view,
            // its visible gun and normal time.
            Assert.Same(Player.player.role!.camera.environCamera.camera, Camera.Main);
            Assert.True(Player.player.role.gun!.gunView.Owner.IsActive);
            Assert.Equal(1, Time.Scale);
        });

    [Fact]
    public void The_bullet_camera_starts_at_its_first_pose_on_its_first_frame() =>
        Scenario.Run(game =>
        {
            game.StartMission();
            game.AimAt(Yard.CenterOf(game.KeyTarget.aiView!, Yard.Head));
            var gun = Player.player.role!.gun!;
            gun.Fire(Screen.Centre);
            gun.StopFire();
            // The wait ends on the first frame that shows this camera, so a pose applied a frame
            // late would be caught below.
            game.WaitUntil(() => Camera.Main?.Owner.Name == "rider", 1, "the bullet camera");
            // Each of the cinematics puts its camera 0.42 m behind the bullet at first.
            Assert.InRange(Camera.Main!.Transform.LocalPosition.Z, -0.5f, -0.3f);
        });

    [Fact]
    public void A_winning_shot_without_a_cinematic_flies_as_any_other() =>
        Scenario.Run(game =>
        {
            var node = game.StartMission().levelData!.nodeInfos[0];
            // With all four switched off before the shot, no cinematic can be picked and the
            // target dies within 0.3 s, where the first test still finds it alive after 1.5 s.
            node.SniperKOTimeLine1 = node.SniperKOTimeLine2 = node.SniperKOTimeLine3 = node.SniperKOTimeLine4 = false;
            var target = game.KeyTarget;
            game.Shoot(target);
            game.StepSeconds(0.3f);
            Assert.True(target.isDead);
            Assert.False(game.Story.IsLastArrow);
            game.WaitUntil(() => game.Story.IsResult, 10);
        });

    [Fact]
    public void Friends_are_spared_breath_slows_time_and_a_miss_is_never_the_last_shot() =>
        Scenario.Run(game =>
        {
            game.StartMission();
            var role = Player.player.role!;
            var (gun, target) = (role.gun!, game.KeyTarget);
            var side = target.AiInfo.aiType;
            target.AiInfo.aiType = AIType.Friend;
            game.Shoot(target);
            // A full magazine shows that the shot at a friend was never fired.
            Assert.Equal(gun.maxCount.Value, gun.currentBulletCount.Value);
            target.AiInfo.aiType = side;

            var ray = gun.JudgeRaycastHit(Vector3.Up);
            var parts = target.aiView!.GetAllInChildren<HumanParticalBase>();
            ray.targets.AddRange(parts);
            // The two lists run in parallel, so each added part needs a hit of its own. Of several
            // parts of one body, only the first may remain.
            ray.raycastHits.AddRange(parts.Select(_ => default(Engine.Physics.RayHit)));
            GunBase.RemoveRepetHit([ray]);
            Assert.Same(parts[0], Assert.Single(ray.targets));

            role.AddBuff(BuffID.GunHold, 3);
            game.StepSeconds(0.4f);
            Assert.Equal(1, Time.Scale);
            game.StepSeconds(0.2f);
            Assert.Equal(0.2f, Time.Scale);
            // Only 0.6 s of the buff's 3 s have passed, so it is the removal that restores normal
            // time, not the buff running out.
            role.RemoveBuff(BuffID.GunHold);
            Assert.Equal(1, Time.Scale);

            // As if an earlier bullet were still on its way.
            target.preHP = 0;
            game.AimAt(role.Transform.Position + new Vector3(0, 50, 50));
            gun.Fire(Screen.Centre);
            game.Step(3);
            Assert.False(game.Story.IsLastArrow || game.Story.IsOnLastArrowFly);

            game.AimAt(target.aiView.Transform.Position + new Vector3(-3, 0, -1));
            gun.Fire(Screen.Centre);
            game.StepSeconds(0.3f);
            // Null if there is no decal or if it hangs on no obstacle, so one check covers both.
            Assert.NotNull(Scenes.FindComponent<Decal>()?.GetInParent<Obstacle>());
        });
}
