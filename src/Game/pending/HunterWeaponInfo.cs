namespace FrameWork;

public class HunterWeaponInfo
{
    public void BuyWeapon() { }
}
