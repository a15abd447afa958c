namespace FrameWork.Data;

/// <summary>A guild emblem; the id is a guild's icon number.</summary>
public sealed class UnionAvatarData : SqlData
{
    [AssetPath(typeof(Sprite), "UI/Guild/")]
    public string picture { get; set; } = "";
}
