namespace FrameWork;

public class RoleSuitInfo
{
    public void BuyRoleSuit() { }
}
