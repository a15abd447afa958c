namespace FrameWork.Levels;

/// <summary>Marks an area for level designers. It does nothing in play.</summary>
public sealed class EditorPointItem : Component
{
    public float radius;
    public Color color = new(1, 0, 0, 1);
}
