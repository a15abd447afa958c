/*
 * Shows one reward, a rune or a piece of equipment, in a single window. Refresh sorts its
 * arguments into the fields by their type, hides the parts of both layouts, then fills the one
 * that the kind selects. The fields outlive a Refresh, so an argument that is not passed keeps its
 * earlier value.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// A piece of arena equipment or a rune that the player has just got, with a count for several runes. Arguments,
/// in any order: the kind (<see cref="SpecialType"/>), the piece or the rune, and a count.
/// </summary>
public sealed class ShowGoodsFormShopWindowUI : PopupView
{
    public TextLabel Title = null!;
    public Image weaponIcon = null!;
    public SceneObject sealObj = null!;
    public Image sealIcon = null!,
        SealBGImage = null!,
        SealLight = null!;
    public TextLabel sealNumText = null!;
    public UIBtnBase? okBtn;

    [RuntimeOnly]
    public SpecialType type;

    [RuntimeOnly]
    public EquipmentInfo? equipmentInfo;

    [RuntimeOnly]
    public SealInfo? sealInfo;

    public override void OnChildStart()
    {
        base.OnChildStart();
        okBtn?.AddListener(OnPhysicalBack);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        // An argument of another type, the count among them, matches no case here; the count is
        // read further down.
        foreach (var arg in args)
            switch (arg)
            {
                case SpecialType kind:
                    type = kind;
                    break;
                case EquipmentInfo piece:
                    equipmentInfo = piece;
                    break;
                case SealInfo rune:
                    sealInfo = rune;
                    break;
            }
        // Hidden first, so that a rune or count from an earlier Refresh does not stay beside the
        // new reward.
        sealNumText.Owner.SetActive(false);
        sealObj.SetActive(false);
        weaponIcon.Owner.SetActive(false);
        // A kind whose piece or rune is still null matches no case, and the title stays as it was.
        switch (type)
        {
            case SpecialType.Seal when sealInfo is { } rune:
                sealObj.SetActive(true);
                RewardPictures.Show(sealIcon, RewardPictures.SealEmblem(rune));
                RewardPictures.Show(SealBGImage, RewardPictures.SealShape(rune));
                SealBGImage.Color = Util.GetBGColor(rune);
                SealLight.Color = Util.GetColor(rune);
                Title.Text = Text(rune.name);
                // The count is read by position, as the third argument: 3 shows "X3", while 1 or a
                // missing count leaves the label hidden.
                if (args.Length >= 3 && args[2] is int count && count >= 2)
                {
                    sealNumText.Owner.SetActive(true);
                    sealNumText.Text = "X" + count.ToString(Util.Culture);
                }
                break;
            case SpecialType.Equipment when equipmentInfo is { } piece:
                RewardPictures.Show(weaponIcon, RewardPictures.Equipment(piece));
                Title.Text = Text(piece.name);
                break;
        }
    }

    public override void OnPhysicalBack() => CloseSelf();
}
