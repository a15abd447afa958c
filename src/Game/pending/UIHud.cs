/*
 * Holds the HUD's references to the icon controllers and a scene object, which must be assigned
 * before they are read. Its methods have empty bodies.
 */
namespace FrameWork;

public class UIHud : UIViewBase
{
    public SceneObject playerDie = null!;
    public BreakableTipIconController breakableTipIconController = null!;
    public NpcIconController npcIconController = null!;

    public override void OnPhysicalBack() { }

    public void ShowIcon(EagleTipProp prop) { }

    public void ReturnAllIcon() { }

    public void OnExit(OutGameStation station) { }
}
