/*
 * Shows one TaskBase as a row and sends the player to where it can be done. Created sets up the
 * pool of pips and the button; Refresh then stores the task and chooses one of three panels: a row
 * of pips for streak tasks, a bare count for tasks without a limit, or done/limit for the rest.
 * OnClickBtn picks a destination from the number of the task's selfEnum. Arena destinations go
 * through CloseThen, which closes the ranking window before it opens the lobby and acts on it.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// One task of the daily or weekly rank list: its name, its progress, what it scores, and a way to where it is done,
/// mostly an arena match from the lobby.
/// </summary>
public sealed class PVPRankingTaskItem : Component
{
    /// <summary>
    /// A CanCompleteNum of this value means the task has no limit, so the count is shown without a
    /// total.
    /// </summary>
    private const int Unbounded = int.MaxValue;
    private const int DefaultMap = 100002;
    private const int SecondMap = 100003;
    private const int ThirdMap = 100006;
    private const int RuneTab = 4;
    private const int EquipmentTab = 1;

    private static readonly Color DoneColor = Color.FromBytes(255, 220, 134);

    public TextLabel taskName = null!;
    public SceneObject normalContent = null!;
    public TextLabel normal_Num = null!;
    public SceneObject maxValusContent = null!;
    public TextLabel maxValueDes = null!,
        maxValue_Num = null!;
    public SceneObject ImageContent = null!;
    public TextLabel taskImagesDes = null!,
        taskImagesText = null!;
    public SceneObject taskImageParent = null!,
        taskImage = null!;
    public TextLabel onceScore = null!;
    public SceneObject powerImage = null!;
    public TextLabel score = null!;
    public UIBtnBase GoBtn = null!;
    public Image background = null!;
    public Sprite? completeSprite,
        unCompleteSprite;

    [RuntimeOnly]
    public TaskBase? task;

    private GameObjectPool? taskImagePool;

    protected override void Created()
    {
        taskImage.SetActive(false);
        taskImagePool = new GameObjectPool(taskImage, taskImageParent.Transform);
        GoBtn.AddListener(OnClickBtn);
    }

    public void Refresh(TaskBase shown)
    {
        // Stored before the panels are chosen, because ShowContinuousRank reads the field.
        task = shown;
        var done = shown.CompleteNum >= shown.CanCompleteNum;
        SetIsCompleteTask(done);
        taskName.Text = Name(shown);
        switch (shown.selfEnum)
        {
            case PVPRankListTaskEnum.SingleMaxContinuousRank or PVPRankListTaskEnum.TeamMaxContinuousRank:
                ShowContinuousRank(shown.describe, mapKind: false);
                break;
            case PVPRankListTaskEnum.MapSingleMaxContinuousRank or PVPRankListTaskEnum.MapTeamMaxContinuousRank:
                ShowContinuousRank(shown.describe, mapKind: true);
                break;
            default:
                // All three panels are switched off first, since the row may have shown a task of
                // another kind before.
                normalContent.SetActive(false);
                maxValusContent.SetActive(false);
                ImageContent.SetActive(false);
                if (shown.CanCompleteNum == Unbounded)
                {
                    maxValusContent.SetActive(true);
                    maxValueDes.Text = Text(shown.describe);
                    maxValue_Num.Text = shown.CompleteNum.ToString(Util.Culture);
                }
                else
                    normalContent.SetActive(true);
                break;
        }
        // Written for every kind, even when its panel is hidden: 2 done of 5 gives "2/5", and 7
        // done without a limit gives "7".
        normal_Num.Text =
            shown.CanCompleteNum == Unbounded
                ? shown.CompleteNum.ToString(Util.Culture)
                : $"{shown.CompleteNum}/{shown.CanCompleteNum}";
        // A power of 1 changes nothing worth showing, so both its number and its picture are
        // hidden.
        onceScore.Text = shown.power == 1 ? "" : shown.power.ToString(Util.Culture);
        powerImage.SetActive(shown.power != 1);
        score.Text = shown.GetScore().ToString(Util.Culture);
    }

    public void SetIsCompleteTask(bool done)
    {
        // If the sprite for this state is not set, the background keeps its present look.
        if ((done ? completeSprite : unCompleteSprite) is { } look)
            background.Sprite = look;
        var color = done ? DoneColor : Color.White;
        normal_Num.Color = color;
        taskImagesDes.Color = color;
        maxValue_Num.Color = color;
        maxValueDes.Color = color;
    }

    /// <summary>The go button: to where the task is done, leaving the ranking window on the way.</summary>
    public void OnClickBtn()
    {
        if (task is not { } shown)
            return;
        var kind = shown.selfEnum;
        // True when the saved PVPModeSelect is not 0. Depending on the kind, this flag or its
        // opposite decides whether the lobby opens mode selection or goes straight to battle.
        var modeSet = Preferences.GetInt(ConstKey.PVPModeSelect) != 0;
        // Matches on the enum's number; a number that is not listed makes the button do nothing.
        switch ((int)kind)
        {
            case 1 or 23 or 25 or 33 or 42 or 43:
                CloseThen(lobby => lobby.EnterBattle());
                break;
            case 2 or 3 or 4 or 5 or 6 or 13 or 14 or 15 or 16 or 17 or 18 or 28 or 34 or 35 or 36 or 37 or 66 or 67:
                // Set before the window closes, so the task is in place by the time the lobby
                // enters the battle.
                GameData.Instance.battleShowTask = shown;
                CloseThen(lobby => lobby.EnterBattle());
                break;
            case 9 or 10 or 38 or 39:
                // With a saved mode of 0 these enter the battle at once, otherwise they open mode
                // selection; the next group does the reverse.
                CloseThen(lobby => SingleOrChoose(lobby, modeSet));
                break;
            case 11 or 12 or 40 or 41:
                CloseThen(lobby => SingleOrChoose(lobby, !modeSet));
                break;
            case 70 or 73 or 74 or 75 or 76 or 77 or 80 or 81 or 82 or 83 or 84 or 87 or 88:
                // A null map means MapOf has already shown the notice, so the ranking window stays
                // open.
                if (MapOf(shown) is not { } map)
                    return;
                GameData.Instance.battleShowTask = shown;
                CloseThen(lobby => lobby.EnterBattle(map));
                break;
            case 71 or 78 or 85:
                if (MapOf(shown) is not { } single)
                    return;
                CloseThen(lobby => MapOrChoose(lobby, single, modeSet));
                break;
            case 72 or 79 or 86:
                // Checked before the map, so a player without the multiple mode sees only this
                // notice and nothing closes.
                if (!Profile.unlockPVPMutipleMode)
                {
                    Notice("NewbieTask03");
                    return;
                }
                if (MapOf(shown) is not { } team)
                    return;
                CloseThen(lobby => MapOrChoose(lobby, team, !modeSet));
                break;
            case 7 or 8 or 19 or 22 or 24 or 55:
                Windows.OpenWin(WinName.SealUI, OpenFlag.Popup, RuneTab);
                PopWinCtrl.Instance.PushPopWin(WinName.SealUI, WinName.SealSilkBagPopWin);
                break;
            case (>= 44 and <= 53) or (>= 56 and <= 65) or 69:
                Windows.OpenWin(WinName.SealUI, OpenFlag.Popup, RuneTab);
                break;
            case 20 or 21 or 29 or 30 or 31 or 32 or 68:
                Windows.OpenWin(WinName.BuyEquipmentsTypeUI, OpenFlag.Ignore, EquipmentTab);
                break;
            case 27:
                OpenShop(NewGiftType.Special);
                break;
            case 26 or 54:
                Windows.Back();
                break;
        }
    }

    private static string Name(TaskBase shown)
    {
        if (string.IsNullOrEmpty(shown.taskDes_property))
            return Text(shown.taskDes);
        // Each piece between underscores becomes one argument of the text, in order: "3_5" fills
        // two places, with 3 and 5.
        var pieces = shown.taskDes_property.Split('_');
        var args = new object?[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
            args[i] = Literal(pieces[i]);
        return Text(shown.taskDes, args);
    }

    private void ShowContinuousRank(string label, bool mapKind)
    {
        var shown = task!;
        taskImagesDes.Text = Text(label);
        // Pips of the earlier task go back to the pool, so the row ends up with exactly count of
        // them.
        taskImagePool!.RemoveAll();
        normalContent.SetActive(false);
        maxValusContent.SetActive(false);
        ImageContent.SetActive(true);
        // The streak's length is the second argument for map kinds and the first for the others;
        // MapOf reads the first argument of a map task as its map.
        var count = shown.A(mapKind ? 1 : 0);
        for (var i = 0; i < count; i++)
        {
            var pip = taskImagePool.Spawn();
            // With a length of 5 and completeArg 2, pips 0 and 1 light up and the text is "2/5".
            // Once CompleteNum reaches 1, all light up and it reads "5/5", whatever completeArg
            // holds.
            if (pip.Transform.ChildCount > 0)
                pip.Transform.Children[0].Owner.SetActive(shown.CompleteNum >= 1 || i < shown.completeArg);
        }
        taskImagesText.Text = shown.CompleteNum < 1 ? $"{shown.completeArg}/{count}" : $"{count}/{count}";
    }

    // The map that a map task names: 2 and 3 are maps that must be open, anything else the first map.
    private static int? MapOf(TaskBase shown)
    {
        var (map, needsOpen) = shown.A(0) switch
        {
            2 => (SecondMap, true),
            3 => (ThirdMap, true),
            _ => (DefaultMap, false),
        };
        // The default map is never tested here, so null can come only from an argument of 2 or 3.
        if (needsOpen && !PVP.PVPController.Instance.CheckPvPMapCanEnter(map))
        {
            Notice("PVPmain25");
            return null;
        }
        return map;
    }

    private static void SingleOrChoose(PVPmainUI lobby, bool choose)
    {
        if (choose)
            lobby.SelectPVPMode();
        else
            lobby.EnterBattle();
    }

    private static void MapOrChoose(PVPmainUI lobby, int map, bool choose)
    {
        if (choose)
            lobby.SelectPVPMode();
        else
            lobby.EnterBattle(map);
    }

    private static void Notice(string key) => Toast(Text(key));

    // Closes the task's ranking window, then opens the lobby and asks it for the rest.
    private void CloseThen(Action<PVPmainUI> then)
    {
        // Every list other than the weekly one is taken as daily, so a row used in another window
        // would need its own case here.
        var window =
            task!.rankListEnum == RankListEnum.WeekRankList ? WinName.PVPWeekRankingUI : WinName.PVPDayRankingUI;
        // The steps are chained through callbacks: the lobby opens only after the ranking window
        // has finished closing, and the action runs when the lobby's opening starts.
        Windows
            .CloseWin(window)
            .OnCompleteCallBack(_ =>
                Windows
                    .OpenWin(WinName.PVPmainUI, OpenFlag.CheckRepeat, false)
                    .OnStartCallBack(model =>
                    {
                        // If the opened view is not the lobby, the action is dropped.
                        if (model.mViewBase is PVPmainUI lobby)
                            then(lobby);
                    })
            );
    }
}
