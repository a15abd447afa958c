/*
 * Lays cheat buttons over the screen and lets a developer enter a level by its id. Open works as a
 * switch: ConsoleKey calls it to show or close the console, and EnterLevel calls it to close the
 * console after a level is found. Created fills the columns from the command lists and wires the
 * remaining buttons. The open console is held per game in Kept, and the typed id is stored on
 * closing and read back on the next opening.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The developer's console: four columns of cheats over whatever is on screen.</summary>
public sealed partial class ConsoleUI : Component
{
    private const string LastLevelKey = "ConsoleUISelectMissionID";
    private const string openSelectLevel = "打开选关按钮",
        closeSelectLevel = "关闭选关按钮";

    /// <summary>
    /// Matched by position with the four command lists, so their order in the layout decides which
    /// column gets which commands.
    /// </summary>
    public List<Transform> columns = [];
    /// <summary>
    /// commandBtn is the pattern that Created copies for each command; the other two are used as
    /// they are.
    /// </summary>
    public UIBtnBase commandBtn = null!,
        selectLevelBtn = null!,
        enterBtn = null!;
    public InputField levelField = null!;

    public static ConsoleUI? consoleUI
    {
        get => Own.consoleUI;
        private set => Own.consoleUI = value;
    }

    /// <summary>
    /// Kept as typed and parsed only on entering, so text that isn't a number is also stored on
    /// closing.
    /// </summary>
    private string id => levelField.Text;

    /// <summary>Opens the console, or closes the one that is open.</summary>
    public static void Open()
    {
        if (consoleUI is null)
        {
            consoleUI = UICommpont.Instance.AddOverlay<ConsoleUI>();
            consoleUI.Owner.Name = "console";
            return;
        }
        // Must come before the destroy, as id reads the field of the console being closed.
        LocalFileMgr.SetString(LastLevelKey, consoleUI.id);
        consoleUI.Owner.Destroy();
        // Without this the next call would try to close a destroyed console instead of opening a
        // new one.
        consoleUI = null;
    }

    public static void CompleteMode(ModeType type)
    {
        // A mode missing from the current chapter ends here, with no event sent.
        if (MissionsOf(type) is not { } missions)
            return;
        missions.ForEach(mission => mission.ConsoleCompleteMission());
        EventCenter.Dispatch(ConstKey.Event_RefreshLevelSelect);
    }

    /// <summary>Unlocks a mode's missions, up to the first that is open already.</summary>
    public static void UnlockMode(ModeType type)
    {
        if (MissionsOf(type) is not { } missions)
            return;
        foreach (var mission in missions)
        {
            if (mission.station >= MissionStation.Running)
                return;
            mission.ConsoleUnLockMission();
        }
        EventCenter.Dispatch(ConstKey.Event_RefreshLevelSelect);
    }

    protected override void Created()
    {
        levelField.Text = LocalFileMgr.GetString(LastLevelKey) ?? "";
        // Zip stops at the shorter side: with three columns the test commands would get no
        // buttons.
        foreach (
            var (column, commands) in columns.Zip([
                ProgressCommands(),
                MoneyCommands(),
                ProfileCommands(),
                TestCommands(),
            ])
        )
        foreach (var (label, run) in commands)
        {
            var button = commandBtn.Instantiate(column);
            // Shows the copy even where the pattern itself is hidden.
            button.Owner.SetActive(true);
            SetLabel(button, label);
            button.AddListener(run);
        }
        enterBtn.AddListener(EnterLevel);
        ShowSelectLevel();
        selectLevelBtn.AddListener(() =>
        {
            // Flips the flag first, so that the label drawn next matches the new state.
            GameData.Instance.SelectLevel ^= true;
            ShowSelectLevel();
        });
    }

    private static List<Mission>? MissionsOf(ModeType type) =>
        ChapterController.Instance.currentChapter.FindMode(type)?.missionList;

    /// <summary>
    /// Finds the label on a hidden button as well; each button must have one, or this throws.
    /// </summary>
    private static void SetLabel(UIBtnBase button, string label) =>
        button.GetInChildren<TextLabel>(includeInactive: true)!.Text = Literal(label);

    /// <summary>
    /// The label names what the next click will do, so it offers to close while the setting is on.
    /// </summary>
    private void ShowSelectLevel() =>
        SetLabel(selectLevelBtn, GameData.Instance.SelectLevel ? closeSelectLevel : openSelectLevel);

    private void EnterLevel()
    {
        // The console is open at this point, so Open closes it. A text that isn't a number, or an
        // id nobody knows, leaves it open with a message.
        if (int.TryParse(id, out var level) && TryEnter(level))
            Open();
        else
            Toast(Literal("关卡id错误"));
    }

    /// <summary>
    /// Looks through the campaign, then the arena, then co-op, and the first match wins when an id
    /// occurs in more than one.
    /// </summary>
    private static bool TryEnter(int level)
    {
        var battles = BattleController.Instance;
        if (ChapterController.Instance.FindMission(level) is { } mission)
        {
            battles.Campaign.EnterBattle(mission);
            return true;
        }
        // Any id sets some arena map, so only an arena map's own id is taken for one.
        var arena = PVPController.Instance;
        // The id is checked before SetLevel is called, so an unknown one changes no map and goes
        // on to co-op.
        if (arena.totalLevels.Any(map => map.ID == level) && arena.SetLevel(level))
            return true;
        if (GVEController.Instance.FindLevel(level) is not { } coop)
            return false;
        GVEController.Instance.EnterFromConsole(coop);
        return true;
    }

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public ConsoleUI? consoleUI;
    }
}
