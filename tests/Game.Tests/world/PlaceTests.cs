/*
 * Builds whole places from their templates and checks them in two ways. FaultsOf walks the markers
 * of a stage against the navigation mesh and the colliders, and returns its findings as text. The
 * other tests build the same place twice, once with its work done on a worker and once without,
 * and compare cells and colliders item by item. Graphics.Device is shared by everything, so a test
 * sets it only around the building that should see a device, and clears it before any mesh is
 * read.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using FrameWork.Scenery;
using Windage.Engine;
using Windage.Engine.Navigation;
using Windage.Engine.Physics;
using Windage.Engine.Rendering;

namespace Windage.Game.Tests.World;

public class PlaceTests
{
    [Theory]
    [InlineData("Miami")]
    [InlineData("NewYork")]
    [InlineData("Las_Vegas")]
    [InlineData("SanFrancisco")]
    [InlineData("Frostgate")]
    [InlineData("Los_Angeles")]
    public void Every_stage_can_be_walked_and_is_seen_from_its_perch(string scene) =>
        Scenario.RunBare(game =>
        {
            var place = Assets.Instantiate($"Scene/{scene}/{scene}").GetInChildren<Place>()!;
            game.Step(2);

            // Faults of all the stages are gathered before the assertion, so that one failing run
            // lists every marker to be mended.
            var faults = place.Stages.SelectMany(stage => FaultsOf(stage, place.Transform)).ToList();

            Assert.True(faults.Count == 0, string.Join('\n', faults));
            // A Place is itself a MeshRenderer, so finding it alone means that no cell hangs under
            // it yet.
            Assert.Equal([place], place.GetAllInChildren<MeshRenderer>()); // nothing has drawn, so no mesh was made
        });

    // Open country makes its ground at once, from its terrain: its hills must still leave every stage in sight.
    [Theory]
    [InlineData("Hunt")]
    [InlineData("Hunt_1")]
    [InlineData("Hunt_2")]
    public void Every_stage_of_open_country_can_be_walked_and_is_seen_over_its_hills(string scene) =>
        Scenario.RunBare(game =>
        {
            var place = Assets.Instantiate($"Scene/{scene}/{scene}").GetInChildren<Place>()!;
            game.Step(2);

            var faults = place.Stages.SelectMany(stage => FaultsOf(stage, place.Transform)).ToList();

            Assert.True(faults.Count == 0, string.Join('\n', faults));
            // The collider is there though nothing has asked for a mesh: this ground does not wait
            // to be drawn.
            Assert.NotNull(place.Transform.Find("Main/Terrain/Terrain")?.Owner.Get<MeshCollider>());
        });

    [Fact]
    public void A_place_that_can_be_drawn_has_its_meshes_made_ahead_on_a_worker_as_they_would_be_made_at_once() =>
        Scenario.RunBare(game =>
        {
            var atOnce = Assets.Instantiate("Scene/Miami/Miami").GetInChildren<Place>()!;
            // Whether a place makes its meshes ahead is settled as it is instantiated, so the
            // device is present for the second place only.
            Graphics.Device = new NoDevice();
            var ahead = Assets.Instantiate("Scene/Miami/Miami").GetInChildren<Place>()!;
            Graphics.Device = null;
            Assert.Equal((false, true), (atOnce.IsMakingMeshesAhead, ahead.IsMakingMeshesAhead));

            // Reading Mesh completes a place's cells, whether from nothing or from what the worker
            // has made; only then are there cells to compare.
            _ = atOnce.Mesh;
            _ = ahead.Mesh;
            AssertAlike(Cells(atOnce), Cells(ahead));
            Assert.False(ahead.IsMakingMeshesAhead);
        });

    // A mission's way in lays its place out on a worker from the template alone, as the cover fades in; open country
    // lays its ground out on the live place, and is laid out as it is built.
    [Theory]
    [InlineData("Miami", true)]
    [InlineData("NewYork", true)]
    [InlineData("Las_Vegas", true)]
    [InlineData("SanFrancisco", true)]
    [InlineData("Frostgate", true)]
    [InlineData("Los_Angeles", true)]
    [InlineData("Hunt", false)]
    public void A_place_laid_out_ahead_is_built_with_the_cells_and_colliders_of_one_laid_out_as_it_is_built(
        string scene,
        bool isLaidOutAhead
    ) =>
        Scenario.RunBare(game =>
        {
            var path = $"Scene/{scene}/{scene}";
            Graphics.Device = new NoDevice();
            // Built before anything is begun ahead, so this one has to lay itself out, though a
            // device is present for both.
            var atOnce = Assets.Instantiate(path).GetInChildren<Place>()!;
            // Comes before Begin, which hands the shape scripts to a worker.
            Windage.Engine.Modelling.ShapeScript.ReadyForWorkers();
            PlaceLaidOutAhead.Begin(Assets.Load<Template>(path));
            // For Hunt nothing is begun, so both of its places are laid out as they are built, and
            // must still match.
            Assert.Equal(isLaidOutAhead, PlaceLaidOutAhead.IsBegun);
            var ahead = Assets.Instantiate(path).GetInChildren<Place>()!;
            Graphics.Device = null;
            Assert.False(PlaceLaidOutAhead.IsBegun); // taken as the place was built

            // Compared before any mesh is read, since the colliders come with the building of the
            // place and not with its drawing.
            Assert.Equal(Colliders(atOnce), Colliders(ahead));
            _ = atOnce.Mesh;
            _ = ahead.Mesh;
            // The drawings' cells; open country's ground is drawn from its terrain.
            AssertAlike(SketchedCells(atOnce), SketchedCells(ahead));
        });

    /// <summary>
    /// AssertAlike refuses an empty list, so open country too must have at least one cell of this
    /// name.
    /// </summary>
    private static List<MeshRenderer> SketchedCells(Place place) =>
        [.. Cells(place).Where(cell => cell.Owner.Name == "cell")];

    [Fact]
    public void The_lobbys_backdrop_and_figure_made_ahead_while_hidden_are_drawn_as_they_would_be_made_at_once() =>
        Scenario.RunBare(game =>
        {
            var (atOnce, ahead) = (Backdrop(), Backdrop());
            // Only the second set is prepared. No device is set here: the call itself starts the
            // work, even on hidden places.
            ahead.ForEach(place => place.PrepareBackdrop());
            Assert.All(ahead, place => Assert.True(place.IsMakingMeshesAhead));

            foreach (var place in atOnce.Concat(ahead))
                _ = place.Mesh;
            Assert.All(atOnce, place => Assert.NotEmpty(Cells(place)));
            // Places are paired first and then the cells within each pair, so a mismatch is
            // reported by the path of its own cell.
            Assert.All(
                atOnce.Zip(ahead).SelectMany(pair => Cells(pair.First).Zip(Cells(pair.Second))),
                pair => Assert.True(IsAlike(pair.First, pair.Second), pair.First.Transform.Path)
            );
            Assert.All(ahead, place => Assert.False(place.IsMakingMeshesAhead));

            // The figure's shapes are shared through the cache, so the worker's part is only to have built them first.
            var figure = Assets.Instantiate("UI/UI3DPlayer/player_UI");
            // Hidden while its shapes are built, as the lobby's figure would be; it is shown only
            // after the wait of at most a minute has succeeded.
            figure.SetActive(false);
            Assert.True(
                Windage.Engine.Modelling.Model.BuildShapesAhead(figure.Transform).Wait(TimeSpan.FromMinutes(1))
            );
            figure.SetActive(true);
            Assert.True(figure.GetInChildren<Windage.Engine.Modelling.Model>()!.Mesh!.TriangleCount > 0);
        });

    private static List<Place> Backdrop()
    {
        var backdrop = Assets.Instantiate("Scene/UIScene/Backdrop");
        backdrop.SetActive(false);
        // The root has just been switched off, so the search must take in inactive objects to find
        // any place.
        return backdrop.GetAllInChildren<Place>(includeInactive: true);
    }

    /// <summary>
    /// Sets down each box as a tuple of plain values in the order of the hierarchy, so that
    /// comparing two lists also catches a box that is missing, added or out of turn.
    /// </summary>
    private static List<(string, int, Vector3, Vector3, Quaternion, string, NavRole)> Colliders(Place place) =>
        [
            .. place
                .GetAllInChildren<BoxCollider>()
                .Select(box =>
                    (box.Owner.Name, box.Owner.Layer, box.Center, box.Size, box.Rotation, box.Surface, box.Nav)
                ),
        ];

    /// <summary>
    /// The search returns the place along with its children, and the place is no cell of its own.
    /// </summary>
    private static List<MeshRenderer> Cells(Place place) =>
        [.. place.GetAllInChildren<MeshRenderer>().Where(cell => cell != place)];

    // The cells made one way against those made the other, in order.
    private static void AssertAlike(List<MeshRenderer> made, List<MeshRenderer> madeAhead)
    {
        // Two empty lists would match each other and prove nothing.
        Assert.NotEmpty(made);
        // Zip stops at the shorter list, so a surplus cell would go unnoticed without this count.
        Assert.Equal(made.Count, madeAhead.Count);
        Assert.All(
            made.Zip(madeAhead),
            pair => Assert.True(IsAlike(pair.First, pair.Second), pair.First.Transform.Path)
        );
    }

    /// <summary>
    /// Vertices are compared as raw bytes, with no tolerance: work on a worker has to give the very
    /// same bits, not merely close ones.
    /// </summary>
    private static bool IsAlike(MeshRenderer a, MeshRenderer b) =>
        a.CastsShadows == b.CastsShadows
        && MemoryMarshal.AsBytes(VerticesOf(a.Mesh!)).SequenceEqual(MemoryMarshal.AsBytes(VerticesOf(b.Mesh!)))
        && IndicesOf(a.Mesh!).SequenceEqual(IndicesOf(b.Mesh!));

    // A large cell's wait off the managed heap for the card.
    private static ReadOnlySpan<Vertex> VerticesOf(Mesh mesh) =>
        mesh.Waiting is { } waiting ? waiting.Vertices : mesh.Vertices;

    /// <summary>
    /// Must choose its source as VerticesOf does, or indices would be read from one store and
    /// vertices from the other.
    /// </summary>
    private static ReadOnlySpan<int> IndicesOf(Mesh mesh) =>
        mesh.Waiting is { } waiting ? waiting.Indices : mesh.Indices;

    /// <summary>
    /// Draws nothing. Its presence alone is what makes a place behave as one that can be drawn.
    /// </summary>
    private sealed class NoDevice : IGraphicsDevice
    {
        public void Render(Camera camera) { }

        public void Blit(Texture source, RenderTexture destination, Material? material, int pass) { }

        public void DrawSilhouettes(Camera camera, ReadOnlySpan<DrawItem> items, RenderTexture destination) { }

        public void Release(RenderTexture texture) { }
    }

    /// <summary>
    /// Yields one line for each fault and nothing for a sound stage. It runs lazily, so callers
    /// turn it into a list while the place still stands. A stage must have at least one Stand
    /// marker, or First throws.
    /// </summary>
    private static IEnumerable<string> FaultsOf(Stage stage, Transform place)
    {
        var markers = stage.Markers().ToList();
        // All walks start from the first Stand, so a marker passes only if it is joined to that
        // one.
        var start = markers.First(marker => marker.Kind == MarkerKind.Stand).Position;
        // Only ground and buildings block a walk's view or a route here; things on other layers do
        // not count.
        var solid = LayerMask.Of(Layers.Ground, Layers.Building);
        for (var i = 0; i < markers.Count; i++)
        {
            // The point is read from the built place, by the marker's name, so it includes
            // whatever the place's own transform does.
            var (name, kind, point) = (
                markers[i].Name,
                markers[i].Kind,
                place.FindDescendant(markers[i].Name)!.Position
            );
            var isOnFloor = kind is MarkerKind.Stand or MarkerKind.Patrol or MarkerKind.Cover or MarkerKind.Prop;
            var isRoute = kind is MarkerKind.Road or MarkerKind.Water or MarkerKind.Air;

            // The search reaches 1 unit but only 0.3 is accepted: a marker 0.5 from the mesh is
            // found and still reported. Water and air routes are left out, as nobody walks them.
            if (isOnFloor || kind is MarkerKind.Flee or MarkerKind.High or MarkerKind.Road or MarkerKind.Perch)
                if (!NavMesh.Sample(point, 1, out var nearest) || Vector3.Distance(point, nearest) > 0.3f)
                    yield return $"{name} is off the navigation mesh";
            // High, Road and Perch markers need only lie on the mesh; no path to them is asked
            // for.
            if ((isOnFloor || kind == MarkerKind.Flee) && NavMesh.FindPath(start, point, []) != PathStatus.Complete)
                yield return $"{name} cannot be walked to";

            // Behind cover only the head need show; a route need only be seen at its middle.
            var aim = point + Vector3.UnitY * (kind == MarkerKind.Cover ? 1.5f : 0.8f);
            // Linecast is true when something is struck, so a hit means that the view is blocked.
            // Of a route, only marker number 3 is looked for.
            if (isOnFloor || kind == MarkerKind.High || (isRoute && markers[i].Number == 3))
                if (PhysicsQuery.Linecast(stage.Eye, aim, out var hit, solid))
                    yield return $"{name} is hidden by something at {hit.Point}";
            // Checks the leg from the marker before, which relies on a route's markers being
            // listed together in the order of their numbers. Number 1 begins the route and has no
            // leg behind it.
            if (
                isRoute
                && markers[i].Number > 1
                && PhysicsQuery.Linecast(markers[i - 1].Position + Vector3.UnitY * 0.8f, aim, out var obstacle, solid)
            )
                yield return $"the way to {name} is blocked at {obstacle.Point}";
        }
    }
}
