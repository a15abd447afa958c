namespace FrameWork;

/// <summary>A red dot in a window, lit while any of its types' conditions holds.</summary>
public sealed class RedDotItem : Component
{
    public RedDotType[] types = [];
    public SceneObject redPoint = null!;

    protected override void Started()
    {
        foreach (var type in types)
            RedPointManager.Instance.Register(type, this);
        SetData(RedPointManager.Instance.Check(types));
    }

    public void SetData(bool show) => redPoint.SetActive(show);

    public RedDotType[] GetRedDotTypes() => types;
}
