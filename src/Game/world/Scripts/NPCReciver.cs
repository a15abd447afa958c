namespace FrameWork.Levels;

/// <summary>The partner of an interaction.</summary>
public partial struct NPCReciver
{
    public int UID;
    public string? anim;
    public bool animLoop;
    public string? animPlayTime;
}
