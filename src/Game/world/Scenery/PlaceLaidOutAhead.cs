using Windage.Engine.Rendering;

namespace FrameWork.Scenery;

/// <summary>
/// A place laid out on a worker from its template alone, before the place is built, and its meshes made there: a
/// battle's way in knows its place at the click, and the cover's fade leaves the workers the time. Built, the place
/// takes that layout and raises its colliders, rather than laying itself out on the main thread and waiting for a
/// worker that starts on its meshes only then.
/// </summary>
public sealed class PlaceLaidOutAhead
{
    // Each some sixth of a millisecond without a graphics card, where a frame of the fade waits for the rasteriser for
    // some thirty; a city's place has some 130.
    private const int MeshesPutOnCardAFrame = 64;

    private readonly Lock _gate = new();
    private Ahead? _ahead;

    /// <summary>
    /// Starts on the place of a prepared template, if it has one that needs nothing of the live place to be laid out,
    /// on a worker; it replaces any begun before. Called from any thread, once the main thread has readied the shapes
    /// for workers (<see cref="ShapeScript.ReadyForWorkers"/>).
    /// </summary>
    /// <param name="look">Where the place's first view will stand, if its level says: its static light is then drawn
    /// ahead too, once the meshes are on the card.</param>
    public static void Begin(Template template, FirstLook? look = null)
    {
        // Where nothing draws, a place makes no meshes.
        if (
            Graphics.Device is null
            || template.ValueForEveryCopy<Place>(nameof(Place.Stages)) is not List<Stage> stages
            || template.ValueForEveryCopy<Place>(nameof(Place.Pieces)) is not List<Piece> pieces
            || pieces.Exists(piece => piece.NeedsLivePlace)
        )
            return;
        var own = Runtime.Get<PlaceLaidOutAhead>();
        var site = Background.Run(() =>
        {
            var laidOut = Place.LayOut(null, stages, pieces, keepsSolids: true);
            laidOut.Sketch.MakeMeshesAhead();
            return laidOut;
        });
        var light =
            look is { } first
            && template.PlacingForEveryCopy<Place>() is { } placing
            && first.ToSunIn(template) is { } toSun
                ? new LightAhead(placing.World, placing.Layer, first.View, toSun)
                : null;
        lock (own._gate)
            own._ahead = new(stages, pieces, site, light);
    }

    /// <summary>
    /// The site laid out ahead from these very stages and pieces, once it is laid out, if one was begun and did not
    /// fail; whatever was begun is let go of, since only the place built next could use it.
    /// </summary>
    internal static Site? Take(List<Stage> stages, List<Piece> pieces)
    {
        if (Runtime.Find<PlaceLaidOutAhead>() is not { } own)
            return null;
        Ahead? ahead;
        lock (own._gate)
            (ahead, own._ahead) = (own._ahead, null);
        if (ahead is null || ahead.Stages != stages || ahead.Pieces != pieces)
            return null;
        // A worker's fault is its own: the place lays itself out as it would have.
        ((IAsyncResult)ahead.Site).AsyncWaitHandle.WaitOne();
        return ahead.Site.IsCompletedSuccessfully ? ahead.Site.Result : null;
    }

    /// <summary>
    /// Puts the meshes made ahead on the card as they come, a share a frame, until the place is built: the main thread
    /// spends most of a frame of the cover's fade waiting for the rasteriser, and the place's first drawing beneath the
    /// full cover put all of them there at once. Then, where the place's first view is known, draws its static light a
    /// piece a frame in what is left of the fade (the ground map and the sun's maps, which that drawing took some 60 ms
    /// to draw itself), for the drawing to take; what it does not take is let go of as the cover lifts.
    /// </summary>
    /// <param name="beginning">The work that begins it, if there is a place to begin on.</param>
    public static IEnumerator PuttingOnCard(Task beginning)
    {
        var own = Runtime.Get<PlaceLaidOutAhead>();
        Ahead? ahead = null;
        var put = 0;
        while (Graphics.Device is { } card)
        {
            var begun = own.Begun;
            if (ahead is null && begun is null && beginning.IsCompleted)
                yield break;
            ahead ??= begun;
            // Taken by the place as it was built, or replaced by another's.
            if (ahead is not null && begun != ahead)
                yield break;
            if (
                ahead?.Site is { IsCompletedSuccessfully: true } laidOut
                && laidOut.Result.Sketch.MeshesMadeAhead is { } meshes
            )
            {
                for (var i = 0; i < MeshesPutOnCardAFrame && put < meshes.Count; i++)
                    card.PutOnCard(meshes[put++].Mesh);
                if (put == meshes.Count)
                    break;
            }
            yield return null;
        }
        var world = ahead?.WorldAhead();
        if (world is null || Graphics.Device is not { } device)
            yield break;
        yield return null;
        while (own.Begun == ahead && device.DrawLightAhead(world))
            yield return null;
        // Its merged cells are copies of the place's own, which the place makes again.
        world = null;
        // The way in ends as the cover lifts, or is left by lifting it.
        yield return Wait.Until(() => !UIController.Instance.isLoading);
        Graphics.Device?.LetGoOfLightAhead();
    }

    /// <summary>
    /// The static things of the place begun, as its first drawing will find them, once its meshes are made, where its
    /// first view is known; null before, and where it is not.
    /// </summary>
    internal static StillWorldAhead? WorldAheadOfBegun() => Runtime.Find<PlaceLaidOutAhead>()?.Begun?.WorldAhead();

    /// <summary>Whether a layout has been begun that no place has taken yet.</summary>
    internal static bool IsBegun => Runtime.Find<PlaceLaidOutAhead>()?.Begun is not null;

    private Ahead? Begun
    {
        get
        {
            lock (_gate)
                return _ahead;
        }
    }

    private sealed record Ahead(List<Stage> Stages, List<Piece> Pieces, Task<Site> Site, LightAhead? Light)
    {
        public StillWorldAhead? WorldAhead() =>
            Light is { } light
            && Site is { IsCompletedSuccessfully: true } laidOut
            && laidOut.Result.Sketch.MeshesMadeAhead is { } meshes
                ? light.World(meshes)
                : null;
    }

    // Where the place's cells will stand, and what will first see them under which sun.
    private sealed record LightAhead(Matrix4x4 Placing, int Layer, CameraView View, Vector3 ToSun)
    {
        // Each cell is a child of the place that stands where the place does, on its layer.
        public StillWorldAhead World(List<(Mesh Mesh, bool CastsShadows)> meshes)
        {
            List<(Mesh, Matrix4x4, int, bool)> things = new(meshes.Count);
            foreach (var (mesh, castsShadows) in meshes)
                things.Add((mesh, Placing, Layer, castsShadows));
            return new StillWorldAhead(things, View, ToSun);
        }
    }
}
