/*
 * Shows one of three rune pages under a row of tabs. Refresh resets the tabs, fills the handbook
 * once, then opens the page named by the first argument. Each Show method goes through Switch,
 * which moves the lit look and leaves one panel active, and then fills its own page. SelectBtn
 * remembers the open tab between calls, so Reset has to set it before the first Switch.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>Three tabs about runes: the four worn, the handbook of every rune, and those recommended for the role.</summary>
public sealed class EquipedSealDetailPopWin : PopupView
{
    public enum ObjEnum
    {
        currentObj = 0,
        handbookObj = 1,
        RecommondObj = 2,
        none = 3,
    }

    public UIBtnBase confirmBtn = null!,
        cancelBtn = null!,
        Current_Btn = null!,
        Handbook_Btn = null!,
        Recommond_Btn = null!;
    public SceneObject Current_Obj = null!,
        Handbook_Obj = null!,
        Recommond_Obj = null!;
    public TextLabel title = null!;
    /// <summary>
    /// Cells are keyed by rune shape, so each page looks up a shape's rune instead of relying on
    /// the order of the cells.
    /// </summary>
    public Dictionary<ShapeType, SealItem> items = [];
    public Dictionary<ShapeType, SealItem1> Recommonditems = [];
    public ScrollViewPool scroll = null!;

    public UIBtnBase SelectBtn { get; private set; } = null!;
    public Dictionary<ShapeType, SealInfo> Seals { get; private set; } = [];

    private static SealSystem Runes => CultivateSystem.Instance.sealSystem;

    public override void OnChildStart()
    {
        base.OnChildStart();
        confirmBtn.AddListener(OnPhysicalBack);
        cancelBtn.AddListener(OnPhysicalBack);
        Current_Btn.AddListener(ShowCurrentObj);
        Handbook_Btn.AddListener(ShowHandBook);
        Recommond_Btn.AddListener(ShowRecommond);
    }

    public override void Refresh(object?[] args)
    {
        Reset();
        RefreshHandBook();
        // A missing argument, or any value other than the two named here, opens the page of worn
        // runes.
        switch (args.ElementAtOrDefault(0))
        {
            case ObjEnum.RecommondObj:
                ShowRecommond();
                break;
            case ObjEnum.handbookObj:
                ShowHandBook();
                break;
            default:
                ShowCurrentObj();
                break;
        }
    }

    public void Reset()
    {
        Current_Obj.SetActive(false);
        Handbook_Obj.SetActive(false);
        Recommond_Obj.SetActive(false);
        Light(Current_Btn, true);
        Light(Handbook_Btn, false);
        Light(Recommond_Btn, false);
        // Matches the tab just lit. Switch compares against this field to decide which tab to put
        // out.
        SelectBtn = Current_Btn;
    }

    public void ShowCurrentObj()
    {
        Switch(Current_Btn, Current_Obj);
        title.Text = Text("Chest17");
        Seals = Runes.EquipSeals;
        // Walks the cells rather than the worn runes, so a shape with nothing worn still refreshes
        // its cell, with null, and does not keep an earlier rune.
        foreach (var (shape, cell) in items)
            cell.Refresh(Seals.GetValueOrDefault(shape), false, false, false);
    }

    /// <summary>
    /// Only switches the page and title; the list was already filled by RefreshHandBook when the
    /// popup refreshed.
    /// </summary>
    public void ShowHandBook()
    {
        Switch(Handbook_Btn, Handbook_Obj);
        title.Text = Text("Chest51");
    }

    /// <summary>Every rune the player can come by, by shape, family, quality and level.</summary>
    public void RefreshHandBook()
    {
        var book = Runes.GetHandBookAllSeal();
        book.Sort(SortSeal);
        scroll.Refresh(book);
    }

    /// <summary>
    /// Each key counts only when the ones before it tie. Within one shape and family, quality 2 at
    /// level 9 comes before quality 3 at level 1; level decides only between runes of equal
    /// quality.
    /// </summary>
    public static int SortSeal(SealInfo a, SealInfo b)
    {
        var order = a.shapeType.CompareTo(b.shapeType);
        if (order == 0)
            order = a.attributeType.CompareTo(b.attributeType);
        if (order == 0)
            order = a.quality.CompareTo(b.quality);
        return order != 0 ? order : a.level.CompareTo(b.level);
    }

    public void ShowRecommond()
    {
        Switch(Recommond_Btn, Recommond_Obj);
        title.Text = Text("Chest52");
        var role = CultivateSystem.Instance.equipmentSystem.currentRole.roleData;
        // The current role names its recommendation row by ID. Without such a row the page opens
        // with its cells unchanged.
        var row = Table<SealRecommendationData>().Where(data => data.ID == role.sealRecommendation);
        if (row is null)
            return;
        foreach (var (shape, cell) in Recommonditems)
        {
            // ShapeType.Second, Third and Four take their own columns; the remaining shape falls
            // to the default and takes seal1.
            var id = shape switch
            {
                ShapeType.Second => row.seal2,
                ShapeType.Third => row.seal3,
                ShapeType.Four => row.seal4,
                _ => row.seal1,
            };
            if (Runes.GetSealInfo(id) is { } rune)
                cell.RefreshUI(rune);
        }
    }

    // The open page's tab takes no click, and shows its lit look rather than a disabled button's.
    private static void Light(UIBtnBase tab, bool isOpen)
    {
        tab.IsInteractable = !isOpen;
        tab.Transform.Find("on")?.Owner.SetActive(isOpen);
        tab.Transform.Find("off")?.Owner.SetActive(!isOpen);
    }

    private void Switch(UIBtnBase tab, SceneObject panel)
    {
        // Opening the tab that is already selected skips the lighting but still sets the panels.
        // That matters right after Reset, which selects the first tab while leaving all three
        // panels hidden.
        if (SelectBtn != tab)
        {
            Light(SelectBtn, false);
            Light(tab, true);
            SelectBtn = tab;
        }
        Current_Obj.SetActive(panel == Current_Obj);
        Handbook_Obj.SetActive(panel == Handbook_Obj);
        Recommond_Obj.SetActive(panel == Recommond_Obj);
    }
}
