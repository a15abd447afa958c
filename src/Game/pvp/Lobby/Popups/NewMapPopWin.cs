/*
 * Fills the picture and texts from the row that ArenaMapRegister pushes when a single-mode map
 * unlocks by cups; without a row, the earlier content stays.
 */
using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>Announces a map that the best cups have just unlocked. Arguments: the map's row.</summary>
public sealed class NewMapPopWin : UIViewBase
{
    public Image LockImage = null!;
    public TextLabel MapName = null!,
        MapAbout = null!;

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        if (args is not [PVPLevelData row, ..])
            return;
        // When no picture loads, LockImage keeps its sprite and colour, and the texts are still
        // set.
        if (LiveResMgr.Instance.LoadAssetsAutoRelease<Sprite>(SelectMapItem.PictureFolder + row.ID) is { } picture)
        {
            LockImage.Sprite = picture;
            LockImage.Color = Color.White;
        }
        MapName.Text = Text(row.name);
        MapAbout.Text = Text(row.describe1);
    }

    public override void OnPhysicalBack() => Windows.CloseWin(WinName.NewMapPopWin);
}
