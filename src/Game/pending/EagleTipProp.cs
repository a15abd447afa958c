namespace FrameWork;

public class EagleTipProp : Component { }
