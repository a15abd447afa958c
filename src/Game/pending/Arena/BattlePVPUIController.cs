/*
 * Takes its drag handling from DragRouter and adds only a type.
 */
namespace FrameWork.Battle;

public class BattlePVPUIController : DragRouter;
