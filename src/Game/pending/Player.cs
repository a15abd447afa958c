namespace FrameWork;

public class Player
{
    public static Player? player;
    public int UserVersion;

    public void SetUserVersion() { }
}
