/*
 * Fills a weapon's card and handles its click, leaving ownership marks, frames and the meaning of
 * a click to subclasses. The list calls OnUpdateData with a record, which stores the weapon and
 * draws it; OnDataRef draws it again.
 */
using InfiniteList;

namespace FrameWork;

/// <summary>A weapon's card in a recycled list.</summary>
public abstract class WeaponCell : InfiniteListElement
{
    private static readonly Color MemberGold = new(1, 0.8039216f, 0.20392157f, 1);

    public SceneObject OwnedObj = null!,
        SelectedObj = null!;
    public TextLabel WeaponNameText = null!,
        LevelText = null!;
    public UIBtnBase SelectButton = null!;
    public Image? picture;

    public WeaponInfo? info { get; private set; }
    public WeaponInfo? currentInfo { get; private set; }

    public override void OnUpdateData(InfiniteListScrollRect scrollRect, InfiniteListData data)
    {
        // The cast throws for a record of any other type.
        info = ((WeaponCellInfiniteListData)data).data;
        Refresh();
    }

    public override void OnDataRef() => Refresh();

    public void Refresh()
    {
        // currentInfo is set even when info is null, so an empty cell ignores clicks.
        if ((currentInfo = info) is not { } weapon)
            return;
        WeaponNameText.Text = weapon.Title;
        WeaponNameText.Color = weapon.member == 1 ? MemberGold : Color.White;
        LevelText.Text = weapon.ChapterTitle;
        picture?.Sprite = weapon.Picture;
        ShowState(weapon);
    }

    protected override void Created() =>
        SelectButton.AddListener(() =>
        {
            // Read at the click, so one listener serves whichever weapon the cell holds by then.
            if (currentInfo is { } weapon)
                Select(weapon);
        });

    protected abstract void ShowState(WeaponInfo weapon);

    protected abstract void Select(WeaponInfo weapon);
}
