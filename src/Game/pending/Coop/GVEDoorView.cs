/*
 * Gives doors a component type, which PointerIcon refers to.
 */
namespace FrameWork;

public class GVEDoorView : Component;
