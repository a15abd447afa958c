namespace FrameWork;

public class HudUIBonus : Component;
