using Windage.Engine.Modelling;
using Windage.Engine.Rendering;
using Windage.RaylibHost.Rendering;

namespace Windage.Game.Tests.Platforms;

public class FigureDepthTests
{
    // A surface cut out by its texture or dissolving would leave its whole shape's depth behind, and hide what shows
    // through its holes; glass is drawn later over what is solid. A figure a few pixels high spares less shading than
    // its triangles cost a second time.
    [Theory]
    [InlineData("figure", true)]
    [InlineData("prop", false)]
    [InlineData("textured", false)]
    [InlineData("dissolving", false)]
    [InlineData("glass", false)]
    [InlineData("distant", false)]
    public void Only_a_figures_plain_solid_surfaces_have_their_depth_drawn_first(string kind, bool isFirst) =>
        Scenario.RunBare(_ =>
        {
            var body = new SceneObject().Add(new MeshRenderer { Mesh = Sheet.Upright(Vector2.One, Color.White) });
            body.Transform.Position = new Vector3(0, 0, kind == "distant" ? 400 : 5);
            if (kind != "prop")
                body.Bones = [new SceneObject("Bone", body.Transform).Transform];
            var material = body.OwnMaterial();
            if (kind == "textured")
                material.Texture = new Texture(2, 2);
            if (kind == "dissolving")
                material.SetFloat(MaterialProperty.Dissolve, 0.5f);
            if (kind == "glass")
                material.Transparent = true;

            var camera = new SceneObject().Add<Camera>();
            List<DrawItem> visible = [];
            RenderWorld.Current.Prepare();
            RenderWorld.Current.Gather(camera.View, visible);

            Assert.Equal(isFirst, MeshPainter.DrawsDepthFirst(Assert.Single(visible), camera.View, triangles: 2));
        });
}
