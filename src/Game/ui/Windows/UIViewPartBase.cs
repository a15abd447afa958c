namespace FrameWork;

/// <summary>A panel anywhere inside a window. It gets the window's life-cycle calls, even while it is inactive.</summary>
public class UIViewPartBase : Component
{
    public UIViewBase? parent { get; private set; }

    public virtual void OnChildStart() { }

    public virtual void OnOpenStart() { }

    public virtual void Refresh(object?[] args) { }

    public virtual void OnShowStart() { }

    public virtual void OnOpenComplete() { }

    public virtual void OnCloseStart() { }

    public virtual void OnCloseComplete() { }

    protected override void Created()
    {
        parent = GetInParent<UIViewBase>();
        parent?.RegistPart(this);
    }

    protected override void Destroyed() => parent?.UnRegistPart(this);
}
