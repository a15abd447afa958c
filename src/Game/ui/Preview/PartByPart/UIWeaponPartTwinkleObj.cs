namespace FrameWork;

/// <summary>Marks the objects of a weapon's display model that belong to one part, so that the part can blink.</summary>
public class UIWeaponPartTwinkleObj : Component
{
    public WeaponPartName partName;
}
