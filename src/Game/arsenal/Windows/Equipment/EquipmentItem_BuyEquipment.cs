/*
 * Draws one cell of the equipment row and passes its click to EquipmentSystem. OnUpdateData stores
 * the piece the cell is given and draws it; OnDataRef draws the same piece again, which is how a
 * changed selection or level becomes visible. The click does not touch the cell's own marks, as
 * these are read from the system in Refresh.
 */
using InfiniteList;

namespace FrameWork;

/// <summary>A piece in the equipment arsenal's row: its picture, whether it is shown, and whether it is the cheapest to level.</summary>
public sealed class EquipmentItem_BuyEquipment : InfiniteListElement
{
    /// <summary>
    /// An icon value of "0" means the piece has no picture, and none_obj is shown instead.
    /// </summary>
    private const string NoPicture = "0";

    public UIBtnBase SelectBtn = null!;
    public Image icon = null!;
    public SceneObject select_Obj = null!,
        recommend = null!,
        none_obj = null!,
        Time_Obj = null!,
        won_Obj = null!,
        equiped_Obj = null!,
        oeder_Obj = null!;
    public TextLabel? levelText;
    public Transform? EquipmentPoint;

    public EquipmentInfo? info { get; private set; }

    private static EquipmentSystem Equipment => CultivateSystem.Instance.equipmentSystem;

    protected override void Created() => SelectBtn.AddListener(OnClickSelectButton);

    public override void OnUpdateData(InfiniteListScrollRect scrollRect, InfiniteListData data)
    {
        // A record of another type gives null, and Refresh then stops after hiding the marks.
        info = (data as EquipmentItemListData)?.data;
        Refresh();
    }

    public override void OnDataRef() => Refresh();

    public void Refresh()
    {
        foreach (var mark in (SceneObject[])[Time_Obj, won_Obj, equiped_Obj, none_obj, oeder_Obj])
            mark.SetActive(false);
        if (info is not { } piece)
            return;
        select_Obj.SetActive(piece.ID == Equipment.currShowEquipment?.ID);
        // The mark goes by slot type, so every piece of the type that GetMaterialLeast names
        // carries it.
        recommend.SetActive(piece.type == Equipment.currentRole.GetMaterialLeast());
        if (levelText is not null)
            levelText.Text = LanguageController.Instance.GetContent("Seal.level", piece.level);
        var hasPicture = piece.icon != NoPicture;
        icon.Owner.SetActive(hasPicture);
        none_obj.SetActive(!hasPicture);
        if (hasPicture)
            Util.LoadSprite(icon, BuyingEquipmentsUI.PiecePictures + piece.icon);
    }

    /// <summary>Shows the piece, and notes that the player has seen a piece that is on sale to them.</summary>
    public void OnClickSelectButton()
    {
        if (info is not { } piece)
            return;
        Equipment.SelectEquipment(piece);
        // A piece whose cups are not reached is not noted, so it still counts as unseen once it
        // unlocks.
        if (Player.player.maxcup >= piece.unLockCup)
            EquipmentSystem.SeenPieces.Add(piece.ID);
    }
}
