namespace FrameWork;

/// <summary>Progress as a mark for each step. A mark's first child is its lit part.</summary>
public sealed class MutipleProgressItem : Component
{
    public Transform Container = null!;
    public SceneObject mark = null!;

    public void SetProgress(int current, int total)
    {
        while (Container.ChildCount < total)
            mark.Instantiate(Container).SetActive(true);
        // At once, or a longer bar later in this frame would count on marks that are about to go.
        while (Container.ChildCount > total)
            Container.Children[^1].Owner.DestroyNow();
        for (var i = 0; i < total; i++)
            Container.Children[i].Children[0].Owner.SetActive(i < current);
    }
}
