namespace FrameWork.Data;

/// <summary>A story role; the first row is the one played.</summary>
public sealed class RoleData : SqlData
{
    public int roleID { get; set; }
    public string prefabPath { get; set; } = ""; // unused
}
