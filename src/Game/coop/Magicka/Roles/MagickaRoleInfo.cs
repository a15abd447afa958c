namespace FrameWork;

/// <summary>A co-op role as its own record; the roles themselves are the equipment system's suits.</summary>
public sealed class MagickaRoleInfo;
