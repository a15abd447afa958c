/*
 * Mode with its missions and entry checks. The parameterless check returns a result object and can
 * be overridden, while the weapon checks return constants and cannot.
 */
namespace FrameWork.Chapter;

public class PlayMode
{
    public Mission? currentMission;
    public List<Mission> missionList = [];

    /// <summary>
    /// Each call creates a new result, so callers may change it freely.
    /// </summary>
    public virtual EnterModeResult CanEnterGame() => new();

    public bool CanEnterGame(WeaponInfo weapon) => true;

    public bool MaxCanEnterGame(WeaponInfo weapon) => true;

    public bool MaxCanEnterGame(WeaponInfo weapon, Mission mission) => true;

    public bool JudgeUpdateWeaponPartCanEnterGame(WeaponInfo weapon, WeaponPartInfo current, WeaponPartInfo next) =>
        false;

    public ModeType type;
}
