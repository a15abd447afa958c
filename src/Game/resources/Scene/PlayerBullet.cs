namespace FrameWork;

/// <summary>Marks an object as one of the player's bullets.</summary>
public sealed class PlayerBullet : Component;
