namespace InfiniteList;

/// <summary>A cell of an <see cref="InfiniteListScrollRect"/>, which shows one record after another.</summary>
public class InfiniteListElement : Component
{
    public UIRect UITransform => Transform.Rect();

    public virtual void OnUpdateData(InfiniteListScrollRect scrollRect, InfiniteListData data) { }

    /// <summary>The cell has left the view.</summary>
    public virtual void OnClearData() { }

    public virtual void OnDataRef() { }

    public virtual void RefSelected() { }

    public virtual void RefBtnSate() { }
}
