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
}
