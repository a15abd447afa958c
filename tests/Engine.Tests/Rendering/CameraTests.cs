/*
 * Checks a camera's projections, its culling, drawing order and framing, and the lending of
 * temporary textures. The constructor sets a 2000 by 1000 screen before making the camera, and the
 * expected pixels and view edges follow from that 2:1 shape and the 90 degree field of view. Each
 * test works on this camera, adding others where order matters.
 */
using Windage.Engine.Rendering;

namespace Windage.Engine.Tests.Rendering;

public sealed class CameraTests : EngineTest
{
    private readonly Camera _camera;

    public CameraTests()
    {
        Screen.Resize(2000, 1000);
        _camera = new SceneObject().Add(new Camera { FieldOfView = 90, Far = 100 });
    }

    /// <summary>
    /// Turned by 90 degrees the camera looks along x, with negative z to its right. The field is
    /// vertical, so at 10 m ahead the view reaches 10 up and 20 across, which puts the second and
    /// third points on the screen's edges.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 0, 1000, 500, 10)]
    [InlineData(10, 10, 0, 1000, 1000, 10)]
    [InlineData(10, 0, -20, 2000, 500, 10)]
    [InlineData(-10, 0, 0, 1000, 500, -10)]
    public void Screen_points_count_from_the_bottom_left_and_lead_back_to_the_world(
        float x,
        float y,
        float z,
        float across,
        float up,
        float ahead
    )
    {
        _camera.Transform.EulerAngles = new Vector3(0, 90, 0);
        var point = new Vector3(x, y, z);

        var onScreen = _camera.WorldToScreenPoint(point);

        AssertNear(new Vector3(across, up, ahead), onScreen, 0.01f);
        AssertNear(point, _camera.ScreenToWorldPoint(onScreen));
        // A point behind the camera projects to a pixel whose ray runs the opposite way, hence the
        // sign.
        AssertNear(point.Normalized() * Math.Sign(ahead), _camera.ScreenPointToRay(onScreen.AsVector2()).Direction);
    }

    /// <summary>
    /// At depth 11, the box's far side, the view is 22 wide to each side. The box at 22 starts at
    /// 21 and is seen, while the one at 24 starts at 23 and is not. The far distance of 100 cuts
    /// likewise between 99.5 and 101.
    /// </summary>
    [Theory]
    [InlineData(0, 10, true)]
    [InlineData(22, 10, true)]
    [InlineData(24, 10, false)]
    [InlineData(0, -2, false)]
    [InlineData(0, 100.5f, true)]
    [InlineData(0, 102, false)]
    public void A_box_is_seen_while_any_of_it_is_in_view(float x, float z, bool isSeen) =>
        Assert.Equal(isSeen, _camera.View.Sees(Bounds.Around(new Vector3(x, 0, z), new Vector3(2))));

    [Fact]
    public void Cameras_draw_by_depth_and_the_main_one_must_be_enabled()
    {
        var arms = new SceneObject { Tag = Camera.MainTag }.Add(new Camera { Depth = 1 });
        var backdrop = new SceneObject().Add(new Camera { Depth = -1 });
        Assert.Equal([backdrop, _camera, arms], RenderWorld.Current.CamerasInOrder().ToArray());
        Assert.Same(arms, Camera.Main);

        arms.Owner.SetActive(false);
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void Framing_holds_every_point_and_wastes_no_room()
    {
        List<Vector3> points = [new(0, 0, -0.4f), new(0.05f, 0.2f, 0.1f), new(0, 0.1f, 0.9f), new(-0.1f, -0.1f, 0)];
        _camera.FieldOfView = 20;

        Framing.Fit(_camera, points, Framing.From(60, 15), fill: 0.9f);

        var offCentre = points.Select(point =>
            Vector2.Abs(_camera.WorldToViewportPoint(point).AsVector2() * 2 - Vector2.One)
        );
        // Viewport places are stretched to run from -1 to 1, so the point furthest from the centre
        // must be at exactly the fill.
        Assert.Equal(0.9f, offCentre.Max(offset => Math.Max(offset.X, offset.Y)), 0.001f);
    }

    // The two textures of the window's size that a camera's effects borrow are lent again while the effects run, and let
    // go a while after they have ended.
    [Fact]
    public void A_borrowed_texture_is_lent_again_for_a_while_and_then_let_go()
    {
        var card = new RecordingCard();
        Graphics.Device = card;
        var first = RenderTexture.GetTemporary(64, 32);
        RenderTexture.ReleaseTemporary(first);
        StepSeconds(1);
        var again = RenderTexture.GetTemporary(64, 32);
        RenderTexture.ReleaseTemporary(again);

        StepSeconds((float)TemporaryTextures.SecondsKept + 1);

        Assert.Same(first, again);
        Assert.Same(first, Assert.Single(card.Released));
        Assert.NotSame(first, RenderTexture.GetTemporary(64, 32));
    }
}
