namespace FrameWork.Data;

/// <summary>Where a story step puts the player, and how far the view may turn.</summary>
public sealed class GamePlayerData
{
    public string? playerPos;
    public string? playerDir;
    public string? playerTargetPos;
    public string? playerTargetDir;
    public double Llimit;
    public double Rlimit;
    public double Ulimit;
    public double Dlimit;
    public bool includeView;
    public bool limiteRevert;
    public string? enterAnima;
    public string? moveToSpeed;
    public PlayerMoveAnim playerMoveAnim;
    public bool canFireOnMove;
    public bool isActive;
    public GamePropsData_2[]? registerEvent;
    public string? fovBackTime;
}
