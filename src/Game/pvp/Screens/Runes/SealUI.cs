/*
 * Shows the runes owned and the four worn, and keeps both in step with the rune system through
 * events. Refresh registers the handlers and then asks for a sort, and OnCloseComplete removes
 * them again. Sorting is done by the rune system, while SortRefresh, the handler of the sort
 * event, redraws the list and the slots. The chosen order is kept in local storage, so a change of
 * worn runes or a reopened screen sorts the same way.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// The rune screen: the runes owned and not worn, by type or by level, the four slots they are worn in, and the ways
/// to the rune bag, the worn runes and the recommended ones.
/// </summary>
public sealed class SealUI : TopBarWindow
{
    /// <summary>
    /// Holds 1 for the order by level; any other value means by type.
    /// </summary>
    private const string LevelOrderKey = "isleveSort";

    public ScrollViewPool scroll = null!;
    public SealItem First = null!,
        Second = null!,
        Third = null!,
        Four = null!;
    public SceneObject FirstTx = null!,
        SecondTx = null!,
        ThirdTx = null!,
        FourTx = null!;
    public UIBtnBase TypeSort_btn = null!,
        LevelSort_btn = null!,
        GetSeal_btn = null!,
        SealRecommdend_btn = null!,
        i_btn = null!;
    public SceneObject SealPoint = null!;

    /// <summary>Says that there is nothing to list.</summary>
    public SceneObject? none;

    private static SealSystem Seals => CultivateSystem.Instance.sealSystem;

    /// <summary>
    /// Gives null for a shape outside the four, so a caller must pass one of them or check the
    /// result.
    /// </summary>
    private SealItem? Slot(ShapeType shape) =>
        shape switch
        {
            ShapeType.First => First,
            ShapeType.Second => Second,
            ShapeType.Third => Third,
            ShapeType.Four => Four,
            _ => null,
        };

    public override void OnChildStart()
    {
        base.OnChildStart();
        TypeSort_btn.AddListener(TypeSort);
        LevelSort_btn.AddListener(LevelSort);
        GetSeal_btn.AddListener(OnClickGetSeal);
        SealRecommdend_btn.AddListener(OnClickShowRecommondSeal);
        i_btn.AddListener(OnClickShowEquipSeal);
        // The slot effects stay hidden until RefreshTX shows the one whose slot received a rune.
        foreach (var effect in (SceneObject[])[FirstTx, SecondTx, ThirdTx, FourTx])
            effect.SetActive(false);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh([]);
        Bar.Open(true, TopMenuRetureState.Return, TopMenuInfoButtonState.All);
        // Registered before RefreshSeals below, because that call only sorts and relies on the
        // sort event to have the list and slots drawn. A handler added here needs its match in
        // Unsubscribe.
        EventCenter.Register(ConstKey.Event_SealEquip, RefreshSeals);
        EventCenter.Register(ConstKey.Event_SealSort, SortRefresh);
        EventCenter.Register(ConstKey.Event_SealPoint, CheckPoint);
        EventCenter.Register<ShapeType>(ConstKey.Event_SealEquip_TX, RefreshTX);
        RefreshSeals();
        CheckPoint();
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        Unsubscribe();
        Bar.Close(true);
    }

    public void RefreshSeals()
    {
        // The sort itself redraws the list and the slots.
        if (LocalFileMgr.GetInt(LevelOrderKey) == 1)
            LevelSort();
        else
            TypeSort();
    }

    public void LevelSort()
    {
        // Stored first, so that RefreshSeals repeats this order the next time a rune is put on or
        // the screen opens.
        LocalFileMgr.SetInt(LevelOrderKey, 1);
        Seals.LevelSort();
        // The button of the order in use is disabled and the other enabled, so a tap can only
        // switch orders.
        TypeSort_btn.IsInteractable = true;
        LevelSort_btn.IsInteractable = false;
    }

    public void TypeSort()
    {
        LocalFileMgr.SetInt(LevelOrderKey, 0);
        Seals.TypeSort();
        TypeSort_btn.IsInteractable = false;
        LevelSort_btn.IsInteractable = true;
    }

    public void RefreshItems()
    {
        var shown = Seals.GetShowAllSeal();
        scroll.Refresh(shown);
        none?.SetActive(shown.Count == 0);
    }

    /// <summary>
    /// A shape with nothing worn yields null, which makes SealItem draw its empty state with the
    /// slot's own title. The three false flags keep the count and the usual marks.
    /// </summary>
    public void RefreshEquipItems()
    {
        foreach (var shape in (ShapeType[])[ShapeType.First, ShapeType.Second, ShapeType.Third, ShapeType.Four])
            Slot(shape)!.Refresh(Seals.EquipSeals.GetValueOrDefault(shape), false, false, false);
    }

    public void SortRefresh()
    {
        RefreshItems();
        RefreshEquipItems();
    }

    /// <summary>
    /// Runs on opening and on each Event_SealPoint, which the bag's offers send whenever they
    /// repaint.
    /// </summary>
    public void CheckPoint() => SealPoint.SetActive(Seals.CheckSealPoint());

    /// <summary>Plays the effect of the slot that has just received a rune.</summary>
    public void RefreshTX(ShapeType shape)
    {
        var effect = shape switch
        {
            ShapeType.First => FirstTx,
            ShapeType.Second => SecondTx,
            ShapeType.Third => ThirdTx,
            ShapeType.Four => FourTx,
            _ => null,
        };
        // A shape outside the four has no effect to play.
        if (effect is null)
            return;
        // The effect is not hidden again here, so a second rune in the same slot finds it already
        // active; restarting its tweens is what makes it play anew.
        effect.SetActive(true);
        RuneCardLooks.Replay(effect);
    }

    public void OnClickGetSeal() => Windows.PopupWin(WinName.SealSilkBagPopWin, OpenFlag.Ignore);

    public void OnClickShowEquipSeal() => Windows.PopupWin(WinName.EquipedSealDetailPopWin, OpenFlag.Ignore);

    /// <summary>
    /// Opens the same window as the worn runes; the extra argument makes it the recommended ones.
    /// </summary>
    public void OnClickShowRecommondSeal() =>
        Windows.PopupWin(
            WinName.EquipedSealDetailPopWin,
            OpenFlag.Ignore,
            EquipedSealDetailPopWin.ObjEnum.RecommondObj
        );

    /// <summary>
    /// Has to name the same events and methods as Refresh, or a closed screen would go on being
    /// redrawn.
    /// </summary>
    private void Unsubscribe()
    {
        EventCenter.Unregister(ConstKey.Event_SealEquip, RefreshSeals);
        EventCenter.Unregister(ConstKey.Event_SealSort, SortRefresh);
        EventCenter.Unregister(ConstKey.Event_SealPoint, CheckPoint);
        EventCenter.Unregister<ShapeType>(ConstKey.Event_SealEquip_TX, RefreshTX);
    }
}
