namespace FrameWork;

/// <summary>Talent points of one role.</summary>
public sealed record RolePoint(int roleid, int count);
