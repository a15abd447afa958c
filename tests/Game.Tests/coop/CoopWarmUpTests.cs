/*
 * Checks that what the co-op defence loads ahead of its waves really exists. KitOf names the clips
 * and death sound of a monster kind, Kinds lists the kinds a level's layout uses, and Run warms
 * them and returns a count, which is compared with one worked out here from the same kits.
 */
using FrameWork;
using FrameWork.Battle;
using FrameWork.Data;
using Game.Monster.AI;
using Windage.Dev;
using Windage.Engine.Animation;

namespace Windage.Game.Tests.Coop;

public class CoopWarmUpTests
{
    // It runs on a thread that nobody waits for, where a fault would go unseen.
    [Fact]
    public void The_defence_compiles_its_whole_list() => Assert.True(CoopWarmUp.Compile() > 0);

    [Theory]
    [InlineData(AISubType.Felhunter)]
    [InlineData(AISubType.SelfDestructFelhunter)]
    [InlineData(AISubType.Zombie_01)]
    [InlineData(AISubType.Zombie_02)]
    [InlineData(AISubType.Youmo)]
    [InlineData(AISubType.PoisonYoumo)]
    public void Every_clip_and_death_sound_a_wave_kind_warms_is_there_to_load(AISubType kind) =>
        Scenario.Run(game =>
        {
            var (clips, death) = GVEWaveMonster.KitOf(kind);
            // An empty kit would pass the loop below without checking anything.
            Assert.NotEmpty(clips);
            foreach (var clip in clips)
            {
                var row = DataMgr.Instance.LevelTables.TbAnimationData.DataList.Find(row => row.Animation == clip);
                Assert.True(row is not null, $"{clip} has no row");
                Assert.NotNull(Assets.Find<AnimationClip>($"{row.AnimationRoute}/{clip}"));
            }
            // A kind may have no death sound, and then there is nothing to load.
            if (death is { } sound)
                Assert.True(AudioController.Instance.Preload(sound), $"{sound} is missing");
        });

    [Fact]
    public void A_defence_finds_everything_it_warms_and_its_monsters_are_all_known_kinds() =>
        Scenario.Run(game =>
        {
            var coop = game.EnterCoop();
            var layout = coop.gveLevel!.gveLevelInfo!;
            var kinds = CoopWarmUp.Kinds(layout).ToList();
            // Assert.All passes on an empty list, so the list is first shown to hold something.
            Assert.NotEmpty(kinds);
            Assert.All(kinds, kind => Assert.NotEmpty(GVEWaveMonster.KitOf(kind.type).Clips));

            // Bodies, then each distinct clip, sound and tree, and the blood: none of them missing.
            var clips = kinds.SelectMany(kind => GVEWaveMonster.KitOf(kind.type).Clips).Distinct().Count();
            // OfType drops the kinds without a death sound, as a null matches no type.
            var deaths = kinds.Select(kind => GVEWaveMonster.KitOf(kind.type).DeathSound).OfType<AudioName>();
            // The bare numbers come to 19 and do not depend on the layout, so a change to what is
            // warmed for every level must be made here too.
            var expected = kinds.Count + clips + 2 + deaths.Distinct().Count() + 2 + 5 + 9 + 1;
            Assert.Equal(expected, CoopWarmUp.Run(layout));
        });
}
