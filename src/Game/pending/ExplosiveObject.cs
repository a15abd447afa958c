namespace FrameWork;

public class ExplosiveObject : Component
{
    public bool preExplode;
}
