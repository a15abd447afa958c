namespace FrameWork;

public class ExplosiveObject : Component { }
