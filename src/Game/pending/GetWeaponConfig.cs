/*
 * Singleton that answers false to its three lookups, whatever name and weapon part are passed.
 */
namespace FrameWork;

public class GetWeaponConfig : Singleton<GetWeaponConfig>
{
    public bool CheckHasKey(string name, WeaponPartName weaponPart) => false;

    public bool IsLoadUIArt(string name, WeaponPartName weaponPart) => false;

    public bool IsLoad3DUIArt(string name, WeaponPartName weaponPart) => false;
}
