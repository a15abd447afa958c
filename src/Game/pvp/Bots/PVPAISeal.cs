namespace Game.Monster.AI;

/// <summary>An opponent's rune, as a type of its own. Opponents carry the player's kind of rune, so nothing makes one.</summary>
public sealed class PVPAISeal;

/// <summary>An opponent's weapon made from a weapon row alone, without the player's id or parts. Unused.</summary>
public sealed class PVPAIWeaponInfo(WeaponData data) : WeaponInfo(data, 0);
