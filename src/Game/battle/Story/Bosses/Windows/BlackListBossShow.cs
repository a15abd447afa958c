/*
 * Loads a chapter's boss models into the containers, poses them idling and announces when the
 * line-up is ready. ShowBoss either wakes the models remembered for the chapter or asks for each
 * through CreateBoss, whose loads finish in OnBossLoaded. A shared count of pending loads decides
 * who announces: ShowBoss when nothing is pending, otherwise the load that brings it back to zero.
 * ClearBoss destroys the current chapter's models and forgets the lists, so the next ShowBoss
 * loads afresh.
 */
using System.Collections.Frozen;
using Windage.Engine.Animation;
using static FrameWork.CampaignView;

namespace FrameWork;

/// <summary>A line-up of a chapter's bosses in 3D. It asks the older resource manager for them, and no window uses it.</summary>
public sealed class BlackListBossShow : Component
{
    private const string DefaultIdle = "Base.Show_Idle";
    private const float SettleSeconds = 0.3f,
        LatestIdleStart = 5;

    private static readonly string[] Swords = ["dao", "dao_D", "dao_qiao", "dao_qiao_D"];

    /// <summary>
    /// Local positions for models that need their own placing within the container; a name missing
    /// here keeps the position it was loaded with.
    /// </summary>
    private static readonly FrozenDictionary<string, Vector3> Offsets = new Dictionary<string, Vector3>
    {
        ["BOSS_haiguai"] = new(0.89f, -2.81f, -10.08f),
        ["BOSS_Faraday"] = new(0.014f, 0.2f, -0.17f),
        ["Yinbing_general"] = new(0, -1.05f, -1.14f),
        ["Satan"] = new(0, 0, -5.6f),
        ["BOSS_AXiuLuo"] = new(0, -1.63f, -2.95f),
        ["BossMagma"] = new(0, -5.12f, -16.47f),
    }.ToFrozenDictionary();

    public Transform[] bossContainers = [];

    /// <summary>
    /// Keyed by chapter index. A list is stored empty and grows as its loads finish, so it may be
    /// incomplete while the count is above zero.
    /// </summary>
    private readonly Dictionary<int, List<BossInfo>> ChapterBossDir = [];
    private int currentChapterID,
        totalCount;

    public static BlackListBossShow? Instance
    {
        get => Own.Instance;
        private set => Own.Instance = value;
    }

    /// <summary>
    /// Picks the state to start after loading, by model name: "Satan" gives "Satan_idle", while an
    /// unlisted "Kendo_Master" falls back to the default.
    /// </summary>
    public static string GetIdleAnimaName(string model) =>
        model switch
        {
            "BOSS_Bishop" => "Bishop_Idle",
            "BOSS_haiguai" => "BOSS_haiguai_jiemianidle",
            "BOSS_Faraday" => "Faraday_idle",
            "Yinbing_general" => "Yinbing_general_idle",
            "BOSS_India_GangsterBoss" => "Idle_GangsterBoss",
            "Satan" => "Satan_idle",
            "BOSS_AXiuLuo" => "idle_1",
            "BossMagma" => "Chapter12_BOSS_rock_daiji",
            "BOSS_hai_dao_2D_View" => "BOSS_hai_dao_idle",
            _ => DefaultIdle,
        };

    public void SetActive(bool active, Chapter.Chapter chapter)
    {
        Owner.SetActive(active);
        if (active)
            ShowBoss(chapter);
        else
            ClearBoss();
    }

    public void ShowBoss(Chapter.Chapter chapter)
    {
        currentChapterID = chapter.index;
        if (ChapterBossDir.TryGetValue(chapter.index, out var bosses))
            foreach (var boss in bosses)
            {
                boss.Model.SetActive(true);
                Idle(boss.Animator, DefaultIdle);
            }
        else
        {
            ChapterBossDir[chapter.index] = bosses = [];
            // The shortest of missions, containers and the boss limit sets how many are tried:
            // five missions with three containers give three at most.
            foreach (
                var (mission, container) in chapter
                    .modeList[ModeType.BlackList]
                    .missionList.Zip(bossContainers)
                    .Take(BlackListMode.BossCount)
            )
                CreateBoss(mission, container, bosses);
        }
        if (totalCount == 0)
            CompleteLoadModel();
    }

    public void ClearBoss()
    {
        // A chapter that was never shown has no list, and the empty fallback makes this loop do
        // nothing.
        foreach (var boss in ChapterBossDir.GetValueOrDefault(currentChapterID) ?? [])
            boss.Model.Destroy();
        ChapterBossDir.Clear();
    }

    protected override void Created() => Instance = this;

    /// <summary>
    /// The random start time keeps bosses that share a state from moving in step.
    /// </summary>
    private static void Idle(Animator? animator, string state) =>
        animator?.Play(state, normalizedTime: Rng.Range(0, LatestIdleStart));

    private static void SetSpecial(string name, Transform model)
    {
        if (name == "Kendo_Master")
            foreach (var sword in Swords)
                model.Find($"{name}/{name}/{sword}")?.Owner.SetActive(false);
        if (!Offsets.TryGetValue(name, out var offset) || model.Find(name) is not { } body)
            return;
        // The offset goes on the child because OnBossLoaded afterwards zeroes the root's local
        // position, which would wipe it out there.
        body.LocalPosition = offset;
        if (name == "BOSS_haiguai")
            body.LocalEulerAngles = new(44, -17.48f, 0);
    }

    private void CreateBoss(Mission mission, Transform container, List<BossInfo> bosses)
    {
        // The boss is the first item marked so in the level's last node; without one the container
        // stays empty and nothing is counted.
        if (mission.levelData?.nodeInfos.LastOrDefault()?.aiInfo.aiItems.Find(item => item.isBoss) is not { } boss)
            return;
        var name = boss.model.ToString();
        // Counted before the request, so that the callback's decrement always has a matching
        // increment, even if it runs at once.
        totalCount++;
        ResMgr.Instance.PreloadPrefab<Template>(
            $"AI/{name}",
            (template, _) => OnBossLoaded(template.Instantiate(container), name, bosses)
        );
    }

    private void OnBossLoaded(SceneObject model, string name, List<BossInfo> bosses)
    {
        SetSpecial(name, model.Transform);
        model.Transform.FindDescendant("RagdollRoot")?.Owner.SetActive(false);
        var animator = model.Transform.Find($"{name}/{name}")?.Get<Animator>();
        // The controller must be in place before Idle, since the state is looked up in it.
        animator?.Controller = Assets.Find<AnimatorController>("AC/AI/AC_BossShow");
        Idle(animator, GetIdleAnimaName(name));
        (model.Transform.LocalPosition, model.Transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        bosses.Add(new(model, name, animator));
        // With three loads pending the first two arrivals leave 2 and 1, and only the third
        // announces.
        if (--totalCount == 0)
            CompleteLoadModel();
    }

    /// <summary>
    /// Waits 0.3 seconds before telling listeners, on unscaled time so that a slowed or paused game
    /// doesn't hold the event back.
    /// </summary>
    private void CompleteLoadModel() =>
        Own(
            Schedule.After(
                SettleSeconds,
                () => EventCenter.Dispatch(ConstKey.Event_CompleteBlackBossShow),
                unscaled: true
            )
        );

    private sealed record BossInfo(SceneObject Model, string Name, Animator? Animator);

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public BlackListBossShow? Instance;
    }
}
