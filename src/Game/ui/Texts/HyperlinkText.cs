namespace FrameWork;

/// <summary>Makes its whole node one link.</summary>
public sealed class HyperlinkText : Widget, IClickHandler
{
    /// <summary>The policy page, unless given.</summary>
    public string mLink
    {
        get => field ?? WebPages.Policy;
        set;
    }

    public void OnClick(PointerEvent e)
    {
        GameDebug.Log("超链接信息：" + mLink);
        WebPages.Open(mLink);
    }
}
