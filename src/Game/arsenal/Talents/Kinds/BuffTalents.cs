namespace Skill;

/// <summary>A bow let go early shoots at once.</summary>
public sealed class BowRapidFire() : BuffTalent(BuffID.BowRapidFire);

/// <summary>Marks the drone's button with its better camera.</summary>
public sealed class FalconEye() : BuffTalent(BuffID.FalconEye);

/// <summary>Enemies do not notice spent arrows.</summary>
public sealed class OpticesCoating() : BuffTalent(BuffID.OpticesCoating);

/// <summary>Two more darts in each volley.</summary>
public sealed class HiddenEmitter() : BuffTalent(BuffID.HiddenEmitter);

/// <summary>The falcon strikes the first enemy to attack.</summary>
public sealed class FalconProtection() : BuffTalent(BuffID.FalconProtection);

/// <summary>Enemies take longer to kill the player.</summary>
public sealed class NanoArmor() : BuffTalent(BuffID.NanoArmor);

/// <summary>Hand crossbows do not spread.</summary>
public sealed class HandCrossbowsHoldDraw() : BuffTalent(BuffID.HandCrossbowsHoldDraw);

/// <summary>A head shot after a drone flight pays more.</summary>
public sealed class FalconHunting() : BuffTalent(BuffID.FalconHunting);
