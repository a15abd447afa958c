namespace FrameWork;

/// <summary>A cell of a <see cref="ScrollViewPool"/>.</summary>
public class ScrollViewPool_Item : Component
{
    /// <summary>Shows the record that is the only argument.</summary>
    public virtual void Refresh(object?[] args) { }
}

/// <summary>The usual base of the records of a <see cref="ScrollViewPool"/>.</summary>
public class ScrollViewPool_Info;
