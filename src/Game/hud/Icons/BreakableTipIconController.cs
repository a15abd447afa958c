/*
 * Holds the registered targets with their offsets in shared tables and gives each a pooled icon
 * once a controller exists. A null icon in itemDic means that the target is still waiting. The
 * constructor makes itself the current instance and then serves the waiting targets; later
 * registrations go straight to that instance.
 */
namespace FrameWork;

/// <summary>Marks the things that are there to be shot. They may ask before there is a HUD.</summary>
public sealed class BreakableTipIconController
{
    private static Dictionary<Transform, BreakableTipIcon?> itemDic => Own.itemDic;
    private static Dictionary<Transform, Vector3> offsetDic => Own.offsetDic;

    private readonly GameObjectPool pool;

    public BreakableTipIconController(Template template, Transform parent)
    {
        pool = new(template, parent);
        instance = this;
        AddAllIcon();
    }

    public static BreakableTipIconController? instance
    {
        get => Own.instance;
        set => Own.instance = value;
    }

    public static IReadOnlyCollection<Transform> Targets => itemDic.Keys;

    public static void RegistTipIcon(Transform? tipObj, Vector3 Offset)
    {
        if (tipObj == null)
            return;
        // The first offset stands: registering a target again does not change it.
        if (itemDic.TryAdd(tipObj, null))
            offsetDic[tipObj] = Offset;
        // True for a target still waiting and for one whose icon has been destroyed.
        if (!itemDic[tipObj].Exists())
            instance?.AddIcon(tipObj);
    }

    public static void UnRegistTipIcon(Transform? tipObj)
    {
        if (tipObj == null)
            return;
        // Goes first, because it finds the icon through the entry removed next. Those removals do
        // the work when there is no instance.
        instance?.RemoveIcon(tipObj);
        itemDic.Remove(tipObj);
        offsetDic.Remove(tipObj);
    }

    public static void UnRegistAll()
    {
        itemDic.Clear();
        offsetDic.Clear();
        instance?.pool.RemoveAll();
    }

    public void AddAllIcon()
    {
        // Walks a copy, as AddIcon writes to the table.
        foreach (var (item, icon) in itemDic.ToArray())
            if (!icon.Exists())
                AddIcon(item);
    }

    public BreakableTipIcon AddIcon(Transform item)
    {
        var icon = pool.Spawn().Require<BreakableTipIcon>();
        // A target without a stored offset gets zero.
        icon.Show(item, offsetDic.GetValueOrDefault(item));
        return itemDic[item] = icon;
    }

    public void RemoveIcon(Transform item)
    {
        if (itemDic.Remove(item, out var icon) && icon != null)
            pool.Remove(icon.Owner);
        offsetDic.Remove(item);
    }

    public void RemoveAll()
    {
        // UnRegistAll empties only the current instance's pool, which need not be this one.
        pool.RemoveAll();
        UnRegistAll();
    }

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public readonly Dictionary<Transform, BreakableTipIcon?> itemDic = [];
        public readonly Dictionary<Transform, Vector3> offsetDic = [];
        public BreakableTipIconController? instance;
    }
}
