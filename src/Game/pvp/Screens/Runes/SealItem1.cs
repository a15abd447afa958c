/*
 * Draws a single rune into a pooled list cell, filling only the parts that the layout has wired.
 * Refresh unpacks the rune from the list's arguments and hands it to RefreshUI, which also keeps
 * it in info, the state that Click later reads to choose a details window. Pictures, tint and
 * description come from RuneCardLooks, so the cell matches SealItem.
 */
namespace FrameWork;

/// <summary>The lighter rune cell of the handbook and of the recommended runes: the rune alone, without count or marks.</summary>
public sealed class SealItem1 : ScrollViewPool_Item
{
    public UIBtnBase? btn;
    public TextLabel? sealTitle,
        describe,
        sealLevel;
    public Image? bg_img,
        bg_Icon,
        icon;
    public SceneObject? normalSeal,
        dazzleSeal;
    public List<SceneObject> dazzleListBg = [];

    public SealInfo? info { get; private set; }

    protected override void Created() => btn?.AddListener(Click);

    public override void Refresh(object?[] args)
    {
        // An argument that is missing or not a rune leaves the cell, and info, as they were.
        if (args.ElementAtOrDefault(0) is SealInfo seal)
            RefreshUI(seal);
    }

    public void RefreshUI(SealInfo seal)
    {
        info = seal;
        // The cell may have shown a rune of another shape before, so every frame goes off first
        // and at most one comes back on below.
        foreach (var background in dazzleListBg)
            background.SetActive(false);
        if (sealTitle is not null)
            sealTitle.Text = LanguageController.Instance.GetContent(seal.name);
        dazzleSeal?.SetActive(seal.IsDazzle);
        normalSeal?.SetActive(!seal.IsDazzle);
        if (bg_Icon is not null)
            Util.LoadSprite(bg_Icon, RuneCardLooks.ShapePicture(seal));
        // Shapes count from 1 and the list from 0, so shape 3 takes frame 2. A shape without a
        // frame gives null and the step is skipped.
        if (dazzleListBg.ElementAtOrDefault((int)seal.shapeType - 1) is { } frame)
        {
            frame.SetActive(true);
            if (frame.Transform.FindDescendant("Image (2)")?.Owner.Get<Image>() is { } picture)
                Util.LoadSprite(picture, RuneCardLooks.Picture(seal));
        }
        if (icon is not null)
        {
            Util.LoadSprite(icon, RuneCardLooks.Picture(seal));
            icon.Color = RuneCardLooks.IconTint;
        }
        if (bg_img is not null)
            bg_img.Color = Util.GetColor(seal).WithAlpha(RuneCardLooks.QualityAlpha);
        if (bg_Icon is not null)
            bg_Icon.Color = Util.GetBGColor(seal);
        if (describe is not null)
            describe.Text = RuneCardLooks.Description(seal);
        if (sealLevel is not null)
        {
            // A rune at level 0 shows no level label.
            sealLevel.Owner.SetActive(seal.level >= 1);
            sealLevel.Text = LanguageController.Instance.GetContent("Seal.level", seal.level);
        }
    }

    /// <summary>A dazzling rune shows in its own window; any other in the handbook's.</summary>
    public void Click()
    {
        if (info is not { } seal)
            return;
        if (seal.IsDazzle)
            UIController.Instance.PopupWin(WinName.SealDetailDazzlePopWin, OpenFlag.Ignore, seal, true);
        else
            UIController.Instance.PopupWin(WinName.HandBookDetailPopWin, OpenFlag.Ignore, seal);
    }
}
