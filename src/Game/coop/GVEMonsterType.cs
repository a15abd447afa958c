namespace FrameWork;

/// <summary>The rank of a co-op monster.</summary>
public enum GVEMonsterType
{
    Normal = 0,
    Elite = 1,
    Boss = 2,
}
