/*
 * Holds the working entry of one control while it is edited. InitInfo copies the entry from the
 * settings and places the control; Move, SetSize and SetOpacity then alter it, and ToEntry gives
 * back a copy to be stored. Move clamps to a range measured earlier, so SetDragRange must follow a
 * change of scale.
 */
namespace FrameWork;

/// <summary>One control in the layout editor, with the working copy of its entry.</summary>
public sealed class CustomChange : Widget
{
    public UIBtnBase InventoryBtn = null!;
    public SceneObject selectKuang = null!;
    public float moveDis = 5,
        pointDis = 1;
    public UIRect? weaponBtn;
    public TextLabel? Magnification_CusText;

    private Vector2 _min,
        _max;

    public CustomInfo tempCustomInfo { get; private set; } = new();
    public UIRect Inventory => Rect;

    public void InitInfo(bool isPvp)
    {
        // The empty "with" clones the record, so edits do not reach the settings' own entry before
        // ToEntry's result is stored.
        tempCustomInfo = (
            PlayerSetting.playerSetting.GetCustom(Owner.Name, isPvp) ?? new() { subject = Owner.Name }
        ) with
        { };
        HudLayout.SetCustom(Inventory, tempCustomInfo);
        RefWeaponBtnPos();
        SetDragRange();
    }

    public void OnInventoryBtn() => GetInParent<CustomViewPopUI>()?.SetCurrentSelect(Owner.Name);

    /// <summary>Moves along the axes that the step names, and stops at the screen's edge.</summary>
    public void Move(Vector2 step)
    {
        var place = Inventory.AnchoredPosition;
        // One axis per step: Y counts only when X is zero. Only the bound ahead is applied, so a
        // control at 100 with a maximum of 90 goes to 95 on a step of -5.
        var axis = step.X != 0 ? 0 : 1;
        place[axis] =
            step[axis] > 0
                ? Math.Min(place[axis] + step[axis], _max[axis])
                : Math.Max(place[axis] + step[axis], _min[axis]);
        Inventory.AnchoredPosition = place;
        RefWeaponBtnPos();
    }

    public void SetSize(int percent)
    {
        tempCustomInfo.size = percent;
        // This uniform scale wipes out a mirrored X, so the side is worked out again right after
        // it.
        Transform.LocalScale = new(percent / 100f);
        RefWeaponBtnPos();
        SetDragRange();
    }

    public void SetOpacity(float percent)
    {
        tempCustomInfo.pellucidity = (int)percent;
        Require<AlphaGroup>().Alpha = percent / 100;
    }

    public CustomInfo ToEntry()
    {
        // Moves change only the control, so its place enters the entry here.
        var place = Inventory.AnchoredPosition;
        (tempCustomInfo.posX, tempCustomInfo.posY) = (place.X.ToString(Util.Culture), place.Y.ToString(Util.Culture));
        return tempCustomInfo with { };
    }

    /// <summary>Turns the controls that have a side towards the middle of the screen.</summary>
    public void RefWeaponBtnPos()
    {
        if (Owner.Name == HudLayout.ZoomKey && Magnification_CusText != null)
            HudLayout.MirrorInRightHalf(Inventory, [Magnification_CusText.Transform]);
        if (Owner.Name != "WeaponItem" || weaponBtn == null)
            return;
        var isRight = HudLayout.IsInRightHalf(Inventory);
        weaponBtn.AnchoredPosition = new(isRight ? -120 : 402.7f, 75.3f);
        selectKuang.Rect().AnchoredPosition = InventoryBtn.Rect.AnchoredPosition = new(
            isRight ? 28.5f : 264.98f,
            204.33f
        );
    }

    public void SetDragRange() => (_min, _max) = Require<UIDrage>().MeasureRange();

    protected override void Created() => InventoryBtn.AddListener(OnInventoryBtn);
}
