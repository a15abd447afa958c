/*
 * Fills a chest popup from the row it is opened with: RewardPictures supplies the picture, the
 * description is a text formatted with the row's number, and icon and background take the same
 * colour from Util.GetSilkColor.
 */
using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>A rune chest: its picture in its quality's colour, and what it holds. Argument: the chest's row.</summary>
public sealed class ShowChestDetailPopWin : PopupView
{
    public Image icon_img = null!,
        bg_img = null!;
    public TextLabel describe = null!;
    public TextLabel? chestName;
    public UIBtnBase? okBtn;

    public override void OnChildStart()
    {
        base.OnChildStart();
        okBtn?.AddListener(OnPhysicalBack);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        // Without a ChestData as first argument, the window keeps the texts and pictures it
        // already had.
        if (args.ElementAtOrDefault(0) is not ChestData row)
            return;
        RewardPictures.Show(icon_img, RewardPictures.Chest(row));
        describe.Text = Text(row.text, row.num);
        chestName?.Text = Text(row.name);
        icon_img.Color = Util.GetSilkColor(row);
        bg_img.Color = Util.GetSilkColor(row);
    }

    public override void OnPhysicalBack() => Windows.CloseWin(WinName.ShowChestDetailPopWin);
}
