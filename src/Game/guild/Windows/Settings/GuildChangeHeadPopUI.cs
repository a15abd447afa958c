/*
 * Fills a pooled grid with one cell per emblem row and lets the player mark one of them. A click
 * on a cell comes back through OnSelectImage, which records the picture name and has the cells
 * compare themselves with it. Only Equip writes the choice, into the image handed to Refresh as
 * its first argument; Close alone leaves that image as it was.
 */
using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The emblem chooser: the choice goes into the caller's picture, which the caller keeps when it saves.</summary>
public sealed class GuildChangeHeadPopUI : PopupView
{
    public UIBtnBase confimbtn = null!,
        cancelbtn = null!;
    public SceneObject HeadParent = null!,
        HeadItem = null!;

    [RuntimeOnly]
    public List<UnionAvatarData> headData = [];

    [RuntimeOnly]
    public List<GuildHeadItem> items = [];
    public string currentName = "";

    [RuntimeOnly]
    public Image? image;

    private GameObjectPool? contentPool;

    public override void OnChildStart()
    {
        base.OnChildStart();
        cancelbtn.AddListener(Close);
        confimbtn.AddListener(Equip);
        headData = Table<UnionAvatarData>().WhereList();
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        image = args.ElementAtOrDefault(0) as Image;
        // The pool is made at the first refresh and kept, so it is emptied before spawning;
        // otherwise a later refresh would add a second set of cells.
        contentPool ??= new GameObjectPool(HeadItem, HeadParent.Transform);
        contentPool.RemoveAll();
        items = [];
        foreach (var row in headData)
        {
            var cell = contentPool.Spawn().Get<GuildHeadItem>();
            if (cell is null)
                continue;
            items.Add(cell);
            cell.Refresh(row, OnSelectImage);
        }
        var guilds = GuildSystem.Instance;
        // For a guild member the starting mark comes from the guild's icon; otherwise from the
        // sprite name in the caller's picture.
        OnSelectImage(
            guilds.IsInGuild ? GuildLooks.Emblem(guilds.mySelfGuild.icon)?.picture ?? "" : image?.Sprite?.Name ?? ""
        );
    }

    public void OnSelectImage(string name)
    {
        GameDebug.Log("选中徽章" + name);
        currentName = name;
        foreach (var item in items)
            item.OnSelect(name);
    }

    public void Equip()
    {
        OnSelectImage(currentName);
        if (image is not null)
            GuildLooks.Show(image, GuildLooks.EmblemFolder + currentName);
        Close();
    }

    public void Close() => CloseSelf();
}
