using static FrameWork.Menus;

namespace FrameWork;

/// <summary>Says why the shown weapon cannot be bought yet: its chapter, or the text given as the argument.</summary>
public sealed class GoldBuyUnlockWeaponWindowUI : PopupView
{
    public UIBtnBase CancelButton = null!;
    public TextLabel TitleText = null!,
        DescribeText = null!;

    public override void OnChildStart()
    {
        base.OnChildStart();
        CancelButton.AddListener(OnPhysicalBack);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        // The view is kept, so the other reason must not linger.
        TitleText.Text = TextAt(args, 0);
        TitleText.Owner.SetActive(args.Length > 0);
        DescribeText.Owner.SetActive(args.Length == 0);
        if (args.Length == 0)
            RefreshDescribeText();
    }

    public void RefreshDescribeText() => NameChapter(DescribeText, "Equip041");

    public void RefreshTitleText() => NameChapter(TitleText, "Weapon014");

    private static void NameChapter(TextLabel label, string key)
    {
        if (Weapons.currShowWeapon.UnlockingChapter() is { } chapter)
            label.Text = Text(key, chapter);
    }
}
