/*
 * A weapon that reports no need to reload and ignores SetActive.
 */
namespace Game.Monster.AI;

public class RoleAIWeapon
{
    public bool NeedReload => false;

    public void SetActive(bool active) { }
}
