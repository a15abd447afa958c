using FrameWork;
using FrameWork.Battle.Hunt;
using FrameWork.Scenery;
using Windage.Engine;
using Windage.Engine.Rendering;
using Windage.Engine.Terrains;

namespace Windage.Game.Tests.World;

public class LandscapeTests
{
    [Theory]
    [InlineData(Quality.Low, false, 40)]
    [InlineData(Quality.Medium, false, 50)]
    [InlineData(Quality.High, true, 60)]
    [InlineData(Quality.VeryHigh, true, 80)]
    public void A_hunting_ground_draws_its_exported_ground_and_grass_by_the_picture_quality(
        Quality quality,
        bool splat,
        float grassReach
    ) =>
        Scenario.RunBare(game =>
        {
            Device.SetQuality(quality);
            var place = Assets.Instantiate("Scene/Hunt/Hunt").GetInChildren<Place>()!;
            game.Step(2);

            var terrain = place.Transform.Find("Main/Terrain/Terrain")!.Owner.Get<Terrain>()!;
            var ground = place.Transform.Find("Main/Ground/Mesh")!.Owner;
            var setUp = ground.Get<HuntTerrain>()!;
            Assert.False(terrain.drawHeightmap);
            Assert.Equal((splat, grassReach), (setUp.isSplat, terrain.detailObjectDistance));
            Assert.Same(splat ? setUp.MatSplatmap : setUp.MatBasemap, ground.Get<MeshRenderer>()!.Material);
            // The exported ground stands where the terrain says, and is level on the stage.
            var stage = place.Stages[0].At;
            Assert.Equal(stage.Y, terrain.SampleHeight(stage), 2);
            Assert.True(ground.Get<MeshRenderer>()!.Mesh!.TriangleCount > 0);
        });

    [Fact]
    public void Laying_a_hunting_ground_makes_its_maps_once()
    {
        Scenario.RunBare(_ =>
        {
            // A ground of the usual 128 cells a side with a stage on it takes some 1 MB: its heights, its layers' shares,
            // its grass and its collider's mesh. Each sample of the ground walked the stages through an enumerator of
            // its own, and the terrain copied every map it was given: 3.4 MB in all, the rest of it garbage.
            var site = new Site(
                new SceneObject("Place").Transform,
                [new Stage { At = new(0, 0, 40), Perch = new(0, 6, -40) }]
            );
            var ground = new Landscape { Area = new(-150, -150, 150, 150) };
            var before = GC.GetAllocatedBytesForCurrentThread();
            ground.LayOn(site);
            var made = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.InRange(made, 0, 1_600_000);
        });
    }
}
