namespace FrameWork.Battle.Gun;

/// <summary>A firearm in the player's hands.</summary>
public interface IGun
{
    void Fire();
    void Reload(bool needDelay);
    void CreateView();
    void FireLast();
    void ActiveWeapon(bool active);
    void PlayAnim();
}
