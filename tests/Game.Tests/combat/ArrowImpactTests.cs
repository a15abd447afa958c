/*
 * Looses an arrow from a bow on the proving range into a wall of each surface and checks that the
 * clip named for that surface is among the sounds started.
 */
using FrameWork;
using FrameWork.Scenery;
using Windage.Dev.Proving;
using Windage.Engine.Audio;
using Windage.Engine.Physics;

namespace Windage.Game.Tests.Combat;

public class ArrowImpactTests
{
    private const int Heron = 180101;

    [Theory]
    [InlineData(Surfaces.Wood, "arrow_hit_wood")]
    [InlineData(Surfaces.Metal, "arrow_hit_metal")]
    [InlineData(Surfaces.Stone, "arrow_hit_stone")]
    public void A_loosed_arrow_thuds_as_the_surface_it_sticks_in(string surface, string sound) =>
        Scenario.Run(game =>
        {
            var range = new GunRange();
            var wall = new SceneObject("wall") { Layer = Layers.Building };
            wall.Transform.Position = GunRange.Eye + Vector3.Forward * 20;
            wall.Add(new BoxCollider { Size = new Vector3(4, 4, 0.2f), Surface = surface });
            range.Role.ChangeToWeapon(CultivateSystem.Instance.weaponSystem.GetWeapon(Heron)!);
            // The arrow is not on the string at once after the weapon change, and a draw begun
            // without it would have nothing to loose.
            game.WaitUntil(() => range.Role.weapon?.currentArrow?[0] != null, 10, "an arrow on the string");
            var bow = range.Role.weapon!;
            List<string> heard = [];
            // Listening starts before the shot, since VoiceStarted reports a sound only as it
            // begins.
            Runtime.Get<SoundSystem>().VoiceStarted += voice => heard.Add(voice.Clip.Name);

            bow.FireDown();
            // The draw is fed its growing held time once per step, sixty to the second.
            for (var held = 0f; held < 1.2f; held += 1 / 60f)
            {
                bow.FireContinue(held);
                game.Step();
            }
            bow.FireUp();
            game.StepSeconds(1);

            Assert.Contains(sound, heard);
        });
}
