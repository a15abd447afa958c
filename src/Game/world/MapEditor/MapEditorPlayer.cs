/*
 * Holds the player's places, view limits and move in one node, and Convert copies them into a
 * GamePlayerData. Only the four limits are parsed into numbers; places, speed and fovBackTime stay
 * text. An inactive player is still converted, with isActive carried into the record.
 */
namespace FrameWork.MapEditor;

/// <summary>The player's place, limits and move in one node.</summary>
public sealed class MapEditorPlayer
{
    private const string Origin = "0_0_0";

    public string playerPos = Origin,
        playerDir = Origin,
        playerTargetPos = Origin,
        playerTargetDir = Origin;
    public string Llimit = "-50",
        Rlimit = "50",
        Ulimit = "-60",
        Dlimit = "30";
    public bool includeView = true,
        dirPos = true,
        isActive = true;
    public bool limiteRevert,
        canFireOnMove;
    public string enterAnim = "Relax",
        moveToSpeed = "2",
        fovBackTime = "1";
    public PlayerMoveAnim playerMoveAnim = PlayerMoveAnim.Walk;
    public PropsEventData[]? registerData;

    public static MapEditorPlayer GetDefault() => new();

    /// <summary>
    /// A null registerData gives an empty array.
    /// </summary>
    public GamePropsData_2[] ConvertToPropsEventData() => PropsEventData.Convert(registerData);

    public GamePlayerData Convert() =>
        new()
        {
            playerPos = playerPos,
            playerDir = playerDir,
            playerTargetPos = playerTargetPos,
            playerTargetDir = playerTargetDir,
            Llimit = Util.ToDouble(Llimit),
            Rlimit = Util.ToDouble(Rlimit),
            Ulimit = Util.ToDouble(Ulimit),
            Dlimit = Util.ToDouble(Dlimit),
            includeView = includeView,
            limiteRevert = limiteRevert,
            enterAnima = enterAnim,
            moveToSpeed = moveToSpeed,
            playerMoveAnim = playerMoveAnim,
            canFireOnMove = canFireOnMove,
            isActive = isActive,
            fovBackTime = fovBackTime,
            registerEvent = ConvertToPropsEventData(),
        };
}
