/*
 * Lists the challenges that currently have an info, sorted by Compare, in the rows already present
 * under Content. Refresh fills the rows once and registers RefreshItems for Event_Activity, so the
 * list is rebuilt whenever that event fires until OnCloseStart unregisters it. Rows are not tied
 * to a type: after sorting, row i shows the i-th info.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The arena's challenges, one row each: the running one first, then the one that comes next.</summary>
public sealed class PVPActivityUI : UIViewBase
{
    /// <summary>Holds one row an activity type, numbered from 1 in child order.</summary>
    public SceneObject Content = null!;

    [RuntimeOnly]
    public List<PVPActiveItem> ItemList = [];

    [RuntimeOnly]
    public List<PVPActivityInfo> itemInfoList = [];

    private static PVPActivitySystem Activities => PVPActivitySystem.Instance;

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        Preferences.SetInt(ConstKey.PVPActivityRed, 0);
        Bar.Open(true, TopMenuRetureState.Return, TopMenuInfoButtonState.All);
        RefreshItems();
        EventCenter.Register(ConstKey.Event_Activity, RefreshItems);
    }

    public void RefreshItems()
    {
        itemInfoList = [];
        ItemList = [];
        var rows = Content.Transform.Children;
        // Types without an info are skipped, so itemInfoList can be shorter than the rows; with 4
        // rows and 3 infos, the last row is hidden below.
        for (var type = 1; type <= rows.Count; type++)
            if (Activities.GetActivityInfo((PVPActivityEnum)type) is { } info)
                itemInfoList.Add(info);
        itemInfoList.Sort(Compare);
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i].Owner.Get<PVPActiveItem>() is not { } item)
                continue;
            ItemList.Add(item);
            if (i < itemInfoList.Count)
                item.Init(itemInfoList[i]);
            item.Owner.SetActive(i < itemInfoList.Count);
        }
        // Runs after every row has been given its info; a row that never received one is left out.
        foreach (var item in ItemList)
            if (item.pvpActivityInfo is not null)
                item.Refresh([]);
    }

    /// <summary>The running activity first, then by the start of their wait, then by their rows.</summary>
    public static int Compare(PVPActivityInfo a, PVPActivityInfo b)
    {
        if (a.IsRuning != b.IsRuning)
            return a.IsRuning ? -1 : 1;
        // An unset start is the smallest DateTime and would sort first if compared directly, so
        // activities without one are placed behind those that have it.
        var aWaits = a.WaitStartTime != default;
        var bWaits = b.WaitStartTime != default;
        if (!aWaits && !bWaits)
            return a.data.ID.CompareTo(b.data.ID);
        if (aWaits && bWaits)
            return a.WaitStartTime.CompareTo(b.WaitStartTime);
        return aWaits ? -1 : 1;
    }

    public override void OnCloseStart()
    {
        base.OnCloseStart();
        Bar.Close(true);
        EventCenter.Unregister(ConstKey.Event_Activity, RefreshItems);
    }

    public override void OnPhysicalBack() => Windows.Back();
}
