namespace Windage.Engine.Rendering;

/// <summary>
/// A run of a mesh's triangles that lie close together, with the box round them in the mesh's space. A view that the
/// box lies wholly outside of draws none of them.
/// </summary>
public readonly record struct MeshCell(int FirstTriangle, int TriangleCount, Bounds Bounds);
