/*
 * Refresh rebuilds the list at each opening: it sorts the owned portraits into normal and VIP,
 * spawns a cell for each from the matching pool, and selects the one now worn. A click on a cell
 * comes back through OnSelectImage, which only moves the selection. Equip is what writes
 * currentName to the profile, tells the server and the guild, and closes the window.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>Picks one of the owned portraits. It changes at once; the server is told, and its answer only logged.</summary>
public sealed class ChangeHeadImagePopUI : PopupView
{
    private const string DefaultPortrait = "touxiang_5";

    public UIBtnBase confimbtn = null!,
        cancelbtn = null!;
    public SceneObject HeadItem = null!;
    public Transform HeadParent = null!,
        HeadParentVip = null!;

    /// <summary>The VIP portraits with their heading, shown once the player owns one.</summary>
    public SceneObject? vipSection;

    /// <summary>
    /// Both pools copy the same hidden HeadItem but fill different parents; OnChildStart must have
    /// made them before Refresh runs.
    /// </summary>
    private GameObjectPool contentPool = null!,
        contentPoolVip = null!;

    /// <summary>
    /// May hold null for an id; SortHeads leaves those out of the two dictionaries below.
    /// </summary>
    public Dictionary<int, PortraitData?> heads { get; private set; } = [];
    public Dictionary<int, PortraitData> heads_normal { get; } = [];
    public Dictionary<int, PortraitData> heads_vip { get; } = [];
    public List<headItem> items { get; private set; } = [];

    /// <summary>The icon of the portrait picked.</summary>
    public string currentName { get; private set; } = "";

    public override void OnChildStart()
    {
        base.OnChildStart();
        cancelbtn.AddListener(OnPhysicalBack);
        confimbtn.AddListener(Equip);
        HeadItem.SetActive(false);
        contentPool = new GameObjectPool(HeadItem, HeadParent);
        contentPoolVip = new GameObjectPool(HeadItem, HeadParentVip);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        // Dropped together with the pooled cells, so that a selection does not reach cells already
        // returned.
        items = [];
        contentPool.RemoveAll();
        contentPoolVip.RemoveAll();
        SortHeads();
        foreach (var portrait in heads_normal.Values)
            AddCell(contentPool, portrait);
        foreach (var portrait in heads_vip.Values)
            AddCell(contentPoolVip, portrait);
        vipSection?.SetActive(heads_vip.Count > 0);
        // A profile without a portrait is given the default here, so opening the window alone can
        // change the profile.
        if (string.IsNullOrEmpty(Profile.HeadImage))
            Profile.HeadImage = DefaultPortrait;
        OnSelectImage(Profile.HeadImage);
    }

    /// <summary>
    /// Every cell gets the chosen name, so that the one picked before can clear its mark as the new
    /// one sets its own.
    /// </summary>
    public void OnSelectImage(string iconName)
    {
        currentName = iconName;
        foreach (var item in items)
            item.OnSelect(iconName);
    }

    /// <summary>Wears the portrait picked and closes.</summary>
    public void Equip()
    {
        // The server takes an id while the window holds an icon name, so the row is looked up by
        // icon. If no row matches, the server is not told, yet the profile still changes.
        if (Table<PortraitData>().Where(row => row.icon == currentName) is { } portrait)
            PVPServer.Instance.ModifyHead(portrait.ID);
        Profile.ReplaceHeadImage(currentName);
        OnSelectImage(currentName);
        GuildSystem.Instance.PlayerUpdate();
        CloseSelf();
    }

    private void SortHeads()
    {
        heads = Profile.GetAllHeadImage();
        // These two dictionaries live as long as the window, so without clearing they would keep
        // entries from the last opening.
        heads_normal.Clear();
        heads_vip.Clear();
        foreach (var (id, portrait) in heads)
            if (portrait is not null)
                (portrait.isVIP ? heads_vip : heads_normal)[id] = portrait;
    }

    private void AddCell(GameObjectPool pool, PortraitData portrait)
    {
        var cell = pool.Spawn().Get<headItem>()!;
        // A reused cell may sit anywhere among its siblings; moving it last keeps the cells in the
        // order they are added.
        cell.Transform.SetAsLastSibling();
        items.Add(cell);
        cell.Refresh(portrait, OnSelectImage);
    }
}
