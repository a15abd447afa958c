/*
 * Exposes isChange for others to set; neither method raises it.
 */
namespace FrameWork;

public class CustomViewPopUI
{
    public bool isChange;

    public void SetCurrentSelect(string name) { }

    public void RefWeaponBtnPos() { }
}
