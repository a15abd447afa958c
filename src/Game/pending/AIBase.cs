namespace FrameWork;

public class AIBase
{
    public bool isDead;
    public AIView aiView = null!;
}
