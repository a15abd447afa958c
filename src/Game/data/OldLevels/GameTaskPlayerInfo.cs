/*
 * Converts the raw player record of a story step, parsing the place and direction texts into
 * vectors and narrowing the view limits from double to float. Missing events become an empty list.
 */
namespace FrameWork.Data;

/// <summary>Where a story step of the older model puts the player.</summary>
public sealed class GameTaskPlayerInfo(GamePlayerData data)
{
    public Vector3 pos = LevelText.Vector(data.playerPos);
    public Vector3 dir = LevelText.Vector(data.playerDir);
    public Vector3 targetPos = LevelText.Vector(data.playerTargetPos);
    public Vector3 targetDir = LevelText.Vector(data.playerTargetDir);
    public float Llimit = (float)data.Llimit;
    public float Rlimit = (float)data.Rlimit;
    public float Ulimit = (float)data.Ulimit;
    public float Dlimit = (float)data.Dlimit;
    public bool includeView = data.includeView;
    public bool limiteRevert = data.limiteRevert;
    public bool canFireOnMove = data.canFireOnMove;
    public bool isActive = data.isActive;
    /// <summary>
    /// This speed and the time below stay as unparsed text and may be null, so whoever uses them
    /// must convert them.
    /// </summary>
    public string? moveToSpeed = data.moveToSpeed;
    public string? fovBackTime = data.fovBackTime;
    public PlayerMoveAnim playerMoveAnim = data.playerMoveAnim;
    public string? enterAnim = data.enterAnima;
    public List<PropsEvent> registerEvent = LevelText.Events(data.registerEvent);
}
