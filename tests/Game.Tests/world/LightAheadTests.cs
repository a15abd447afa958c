using System.Numerics;
using FrameWork.Scenery;
using Windage.Dev;
using Windage.Engine;
using Windage.Engine.Modelling;
using Windage.Engine.Rendering;
using Windage.RaylibHost.Gpu;
using Windage.RaylibHost.Rendering;

namespace Windage.Game.Tests.World;

public sealed class LightAheadTests
{
    private const string Path = "Scene/NewYork/NewYork";

    // The first node's perch of a downtown mission, as its level sets the player's eye there.
    private static readonly FirstLook Perch = new(
        new Vector3(-10, 28.65f, 22),
        new Vector3(16.98f, 6.34f, 0),
        Hour.Day
    );

    // The place's static light drawn as the cover fades in is held under the key of everything that it was drawn from,
    // known from the layout made ahead: the place built after the fade asks for the very same key and takes it, small
    // cells merged as the world merges them and the sun its own; a place that stands otherwise asks for another, and
    // draws its light itself, and what was drawn ahead is not kept.
    [Theory]
    [InlineData("as laid out ahead", true)]
    [InlineData("moved as it is built", false)]
    [InlineData("with a static thing besides", false)]
    public void The_light_drawn_ahead_is_taken_only_by_the_place_that_it_was_drawn_for(string built, bool isTaken) =>
        Scenario.RunBare(game =>
        {
            Graphics.Device = new NoDevice();
            ShapeScript.ReadyForWorkers();
            PlaceLaidOutAhead.Begin(Assets.Load<Template>(Path), Perch);
            StillWorldAhead? ahead = null;
            Assert.True(
                SpinWait.SpinUntil(
                    () => (ahead = PlaceLaidOutAhead.WorldAheadOfBegun()) is not null,
                    TimeSpan.FromMinutes(1)
                )
            );
            Span<LightBox> boxes = stackalloc LightBox[ShadowFit.MostCascades];
            ShadowFit.FitWide(ahead!.View, ahead.ToSun, boxes);
            using var data = new ScratchFolder();
            var keeping = new LightKeeping(painter: null!) { Store = new KeptLight(data.Path, null, "build") };
            var drawn = Texels();
            foreach (var box in boxes)
                keeping.Hold(KeyOf(ahead.Items, box), drawn.Length, drawn.CopyTo);

            var place = Assets.Instantiate(Path).GetInChildren<Place>()!;
            _ = place.Mesh;
            Graphics.Device = null;
            if (built == "moved as it is built")
                place.Transform.Position += new Vector3(0, 0, 0.01f);
            // A sign before the perch, where each of the sun's maps reaches.
            if (built == "with a static thing besides")
                new SceneObject()
                    .Add(new MeshRenderer { Mesh = Sheet.Upright(Vector2.One * 4, Color.White), IsStatic = true })
                    .Transform.Position = Perch.Eye + ahead.View.Forward * 7;
            SceneLighting.SetHour(Perch.Hour);
            RenderWorld.Current.Prepare();

            Assert.Equal(Lighting.Current.ToSun, ahead.ToSun);
            foreach (var box in boxes)
            {
                var taken = new byte[drawn.Length];
                Assert.Equal(
                    isTaken,
                    keeping.TryTake(KeyOf(RenderWorld.Current.Items, box), taken.Length, texels => texels.CopyTo(taken))
                );
                if (isTaken)
                    Assert.Equal(drawn, taken);
            }
            // What was taken is kept on disk too, as the light drawn then would have been, for a later visit.
            keeping.BeginFrame();
            keeping.Writing.Wait();
            Assert.Equal(isTaken ? boxes.Length : 0, Directory.GetFiles(data.Path).Length);
        });

    // The key as the sun's maps set it out: every static thing that casts into the map, by what its mesh holds.
    private static LightKey KeyOf(ReadOnlySpan<DrawItem> items, in LightBox box)
    {
        var key = new LightKey.Maker().Begin("build", "sun", 1024, box);
        foreach (var item in items)
            if (item.IsStatic && item.CastsShadows && box.IsShadedBy(item.Bounds))
                key.Add(item, Fingerprint(item.Mesh), culls: true);
        return key.Make();
    }

    private static ulong Fingerprint(Mesh mesh) =>
        mesh.Waiting is { } waiting
            ? GpuMesh.FingerprintOf(waiting.Vertices, waiting.Indices)
            : GpuMesh.FingerprintOf(mesh.Vertices, mesh.Indices);

    private static byte[] Texels()
    {
        var texels = new byte[2 * 64 * 64];
        for (var i = 0; i < texels.Length; i++)
            texels[i] = (byte)(i / 97);
        return texels;
    }

    private sealed class NoDevice : IGraphicsDevice
    {
        public void Render(Camera camera) { }

        public void Blit(Texture source, RenderTexture destination, Material? material, int pass) { }

        public void DrawSilhouettes(Camera camera, ReadOnlySpan<DrawItem> items, RenderTexture destination) { }

        public void Release(RenderTexture texture) { }
    }
}
