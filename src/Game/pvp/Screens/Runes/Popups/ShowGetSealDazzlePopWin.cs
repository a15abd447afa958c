/*
 * Announces a single rune by lighting the one frame made for its shape and filling in its level,
 * picture, name and description. Refresh does all the work, and the confirm button closes through
 * OnPhysicalBack.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>Announces a dazzling rune just made.</summary>
public sealed class ShowGetSealDazzlePopWin : PopupView
{
    public UIBtnBase Confirm_btn = null!;
    public List<SceneObject> dazzleListBg = [];
    public TextLabel nameText = null!,
        descText = null!,
        qualityText = null!;

    public override void OnChildStart()
    {
        base.OnChildStart();
        Confirm_btn.AddListener(OnPhysicalBack);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh([]);
        if (args.ElementAtOrDefault(0) is not SealInfo rune)
            return;
        // Puts out the frame of the last announcement, so at most one is lit.
        foreach (var frame in dazzleListBg)
            frame.SetActive(false);
        // Shape values count from 1 and the list from 0: shape 3 takes frame 2. A shape without a
        // frame shows none, but the texts below are still filled.
        if (dazzleListBg.ElementAtOrDefault((int)rune.shapeType - 1) is { } shown)
        {
            if (shown.Transform.FindDescendant("Text")?.Owner.Get<TextLabel>() is { } level)
                level.Text = rune.level.ToString(Util.Culture);
            if (shown.Transform.FindDescendant("Image (2)")?.Owner.Get<Image>() is { } picture)
            {
                Util.LoadSprite(picture, RuneCardLooks.Picture(rune));
                picture.Color = RuneCardLooks.IconTint;
            }
            shown.SetActive(true);
        }
        nameText.Text = Text(rune.name);
        descText.Text = RuneCardLooks.Description(rune);
        qualityText.Text = Text("Quality8");
    }
}
