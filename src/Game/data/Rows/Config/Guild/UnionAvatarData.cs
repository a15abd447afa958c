namespace FrameWork.Data;

/// <summary>A guild emblem; the id is a guild's icon number.</summary>
public sealed class UnionAvatarData : SqlData
{
    public string picture { get; set; } = ""; // sprite name under "UI/Guild/"
}
