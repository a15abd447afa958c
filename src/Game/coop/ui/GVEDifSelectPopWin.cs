using FrameWork.Data;
using FrameWork.UI;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The co-op tiers, one entry each in table order, to choose the one to defend.</summary>
public sealed class GVEDifSelectPopWin : UIViewBase
{
    public Transform content = null!;

    /// <summary>The hidden entry that the pool copies.</summary>
    public SceneObject item = null!;

    [RuntimeOnly]
    public List<MagickaDifData> sqldata = [];

    [RuntimeOnly]
    public GameObjectPool? pool;

    [RuntimeOnly]
    public List<DifLevelItem> items = [];

    public override void OnChildStart()
    {
        base.OnChildStart();
        sqldata = Table<MagickaDifData>().tableList;
        pool = new GameObjectPool(item, content);
    }

    public override void Refresh(object?[] args)
    {
        Bar.Open(true, TopMenuRetureState.Return, TopMenuInfoButtonState.All);
        base.Refresh(args);
        var showUnlock = args is [bool allowed, ..] && allowed;
        pool!.RemoveAll();
        items.Clear();
        foreach (var row in sqldata)
        {
            var node = pool.Spawn();
            // Named by its tier, so that a script or a guide can find it.
            node.Name = "tier" + row.dif;
            if (node.Get<DifLevelItem>() is not { } entry)
                continue;
            entry.Refresh(null, row, showUnlock);
            items.Add(entry);
        }
    }

    // Back to the lobby: the list closes first, since no window opens over a pop-up that is still current.
    public override void OnPhysicalBack()
    {
        CloseSelf();
        Windows.OpenWin(WinName.GVEmainUI, OpenFlag.CheckRepeat);
    }

    public override void OnCloseStart()
    {
        base.OnCloseStart();
        foreach (var entry in items)
            entry.Close();
        items.Clear();
        Bar.Close(true);
    }
}
