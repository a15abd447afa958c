/*
 * Turns the canvases into one list of screen-space triangles, in the order in which they are
 * walked, so later graphics lie over earlier ones. For each graphic that the walk visits,
 * PaintGraphic culls it, builds it into the one shared mesh and passes that to Emit, which places
 * the vertices on screen and appends them to the list. The mesh, the vertex buffer and the list
 * are reused, so a returned list holds its contents only until the next Paint.
 */
using System.Runtime.InteropServices;

namespace Windage.Engine.UI;

/// <summary>Walks the canvases and has every visible graphic add its triangles to a draw list.</summary>
internal sealed class UIPainter
{
    // Text and glows may reach this many pixels beyond their rectangles.
    private const float CullMargin = 96;
    private readonly UIDrawList _list = new();
    private readonly UIAtlas _atlas = Runtime.Get<UIAtlas>();
    private readonly LargePictures _pictures = Runtime.Get<LargePictures>();
    private readonly UIMesh _mesh = new();
    private UIDrawList.Vertex[] _placed = new UIDrawList.Vertex[256];
    private float _canvasScale;

    public UIDrawList Paint(List<Canvas> canvases)
    {
        // An atlas that fills up starts afresh, which spoils what was painted before that.
        var generation = _atlas.Generation;
        // Opens the span that LetGoOfUnused closes; a repeated pass falls inside it too, so
        // pictures used by either pass are asked for before the unused ones go.
        _pictures.BeginPaint();
        PaintAll(canvases);
        if (generation != _atlas.Generation)
            PaintAll(canvases);
        _pictures.LetGoOfUnused();
        return _list;
    }

    private void PaintAll(List<Canvas> canvases)
    {
        // Clearing here rather than in Paint lets a second pass replace the first instead of
        // adding to it.
        _list.Clear();
        var painting = new Painting(this);
        foreach (var canvas in canvases)
        {
            // Must be set before the walk, since PaintGraphic hands it to the mesh for snapping
            // and raster scale.
            _canvasScale = canvas.Scale;
            BranchWalk.Walk(canvas.Transform, BranchWalk.InheritedBy(canvas.Transform), ref painting);
        }
    }

    private readonly struct Painting(UIPainter painter) : IGraphicVisitor
    {
        public void Visit(Graphic graphic, in BranchStyle style) => painter.PaintGraphic(graphic, style);
    }

    private void PaintGraphic(Graphic graphic, in BranchStyle style)
    {
        var toScreen = Flat.Of(graphic.Transform.WorldMatrix) * style.Warp;
        // Culling comes before the build, so a graphic out of sight costs only its bounds.
        if (!Flat.Bounds(graphic.Rect.Rect, toScreen).Grow(CullMargin).Overlaps(style.Clip) && !graphic.DrawsOutside)
            return;
        if (!_mesh.Begin(toScreen, _canvasScale))
            return;
        try
        {
            graphic.BuildWithEffects(_mesh);
        }
        catch (Exception exception)
        {
            // It would fail again in every frame.
            graphic.IsEnabled = false;
            Log.Exception(exception);
            // The half-built mesh is never emitted, and the next Begin clears it.
            return;
        }

        if (_mesh.Indices.Count == 0)
            return;
        // The shadow is the same mesh emitted first, so that the graphic covers it. Its offset is
        // applied before toScreen, in the graphic's own units, and rounded to whole pixels.
        if (graphic.Shadow.A > 0)
            Emit(
                graphic,
                style,
                Matrix3x2.CreateTranslation(_mesh.WholePixels(graphic.ShadowOffset)) * toScreen,
                graphic.Shadow
            );
        Emit(graphic, style, toScreen, Color.White);
    }

    private void Emit(Graphic graphic, in BranchStyle style, in Matrix3x2 toScreen, Color tint)
    {
        var texture = _mesh.Texture ?? _atlas.Texture;
        var effects = new Color(
            style.IsGrey || graphic.IsGrey ? 1 : 0,
            graphic.IsAdditive ? 0 : style.Lift,
            texture.IsPremultiplied ? 0 : 1,
            0
        ).ToRgba32();
        tint *= style.Tint;
        var (isAdditive, isBottomUp) = (graphic.IsAdditive, texture.IsBottomUp);

        // Triangles share their corners, so each corner is placed and shaded once and then copied to each triangle.
        var vertices = CollectionsMarshal.AsSpan(_mesh.Vertices);
        // Grows to at least double, so 300 vertices take 256 to 512. Nothing is copied over,
        // because the loop below refills every entry that is read.
        if (_placed.Length < vertices.Length)
            _placed = new UIDrawList.Vertex[Math.Max(vertices.Length, 2 * _placed.Length)];
        for (var i = 0; i < vertices.Length; i++)
        {
            ref readonly var vertex = ref vertices[i];
            var color = vertex.Color * tint;
            // Additive colours keep their premultiplied RGB but carry zero alpha, so they add
            // light without hiding what lies behind.
            var premultiplied = color.Shaded(color.A).WithAlpha(isAdditive ? 0 : color.A);
            var uv = isBottomUp ? vertex.UV with { Y = 1 - vertex.UV.Y } : vertex.UV;
            _placed[i] = new(Vector2.Transform(vertex.Position, toScreen), uv, premultiplied.ToRgba32(), effects);
        }

        var indices = CollectionsMarshal.AsSpan(_mesh.Indices);
        // Hiding must come before Append, or this graphic's own triangles would be dropped as
        // well. _placed can be longer than the mesh, hence the slice: OpaqueInterior accepts
        // exactly four corners.
        if (
            texture.IsOpaque
            && !isAdditive
            && UIDrawList.OpaqueInterior(_placed.AsSpan(0, vertices.Length), indices, style.Clip) is { } covered
        )
            _list.HideBeneath(covered);
        // The span points into the list's own storage, so it is filled before anything else is
        // appended.
        var output = _list.Append(texture, style.Clip, indices.Length);
        for (var i = 0; i < indices.Length; i++)
            output[i] = _placed[indices[i]];
    }
}
