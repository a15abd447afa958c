/*
 * Fixes the damage of a hit at 1, whatever the part, for the grazing animals below, which add just
 * their death clips.
 */
namespace Game.Monster.AI;

/// <summary>A grazing animal, which any hit kills.</summary>
public abstract class Livestock(AIInfo aiInfo, Transform? parent) : AnimalBase(aiInfo, parent)
{
    /// <summary>
    /// Counts each hit as the last one, in line with the fixed damage below.
    /// </summary>
    public override bool PreChangeHp(HitMaterial part, IArrow? arrowBase) => true;

    public override float GetHurtDamage(HitMaterial part) => 1;
}

public class Cow(AIInfo aiInfo, Transform? parent) : Livestock(aiInfo, parent)
{
    protected override string DeathClip => "Cow_Death";
}

/// <summary>A camel.</summary>
public class LuoTuo(AIInfo aiInfo, Transform? parent) : Livestock(aiInfo, parent)
{
    protected override string DeathClip => "Luotuo_Death";
}
