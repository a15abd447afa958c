namespace Windage.Engine.Timelines;

/// <summary>Keeps its object active during some spans of time and inactive outside them; camera cuts are made of these.</summary>
[ShortName("activate")]
public sealed class ActivationTrack : TimelineTrack
{
    /// <summary>Pairs of start and end, in seconds.</summary>
    public List<Vector2> During { get; set; } = [];

    public override float End => During.Count == 0 ? 0 : During.Max(span => span.Y);

    protected internal override void Show(SceneObject target, float time)
    {
        var isActive = false;
        foreach (var span in During)
            isActive |= time >= span.X && time < span.Y;
        target.SetActive(isActive);
    }
}
