namespace FrameWork;

/// <summary>One item of a <see cref="Carousel{TItem, TContext}"/>.</summary>
public abstract class CarouselCell<TItem, TContext> : Component
{
    private const float SideScale = 0.8f;

    public int Index { get; internal set; } = -1;
    public TContext Context { get; internal set; } = default!;

    public abstract void UpdateContent(TItem item);

    /// <param name="offset">In items from the middle; negative to the left.</param>
    public virtual void UpdatePosition(float offset) =>
        Transform.LocalScale = new(float.Lerp(1, SideScale, Math.Min(1, Math.Abs(offset))));
}
