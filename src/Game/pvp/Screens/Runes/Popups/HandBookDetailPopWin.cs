/*
 * Fills the popup from the rune passed as first argument, and returns without touching it when
 * that argument is missing or of another type. Both buttons go through OnPhysicalBack.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>A rune of the handbook, whether or not the player has it.</summary>
public sealed class HandBookDetailPopWin : PopupView
{
    public SealItem1 item = null!;
    public Image bg_img = null!;
    public TextLabel quality = null!;
    public UIBtnBase CancelBtn = null!,
        ComfirmBtn = null!;

    public SealInfo? info { get; private set; }

    public override void OnChildStart()
    {
        base.OnChildStart();
        CancelBtn.AddListener(OnPhysicalBack);
        ComfirmBtn.AddListener(OnPhysicalBack);
    }

    public override void Refresh(object?[] args)
    {
        if (args.ElementAtOrDefault(0) is not SealInfo rune)
            return;
        info = rune;
        item.RefreshUI(rune);
        bg_img.Color = quality.Color = Util.GetBGColor(rune);
        // Only qualities 1 to 7 have their name looked up here; any other value changes the
        // colours alone.
        if (rune.quality is >= 1 and <= 7)
            quality.Text = Text(RuneCardLooks.QualityKey(rune.quality));
    }
}
