using Game.Monster.AI;
using Windage.Engine.Animation;
using Windage.Engine.Tweening;

namespace FrameWork.Battle;

/// <summary>
/// What a defence's first minute would otherwise load in the middle of the fight, for the battle's warm-up to make
/// ahead: the level's monsters' bodies, clips and death sounds, the bow's creak and the hit sounds, the blood of a hit,
/// the team-mates' shooting and flinching clips, and the generics of its first loose, hit, kill and soul.
/// </summary>
public static class CoopWarmUp
{
    private const string BodyFolder = "GVEAI/";
    private const string CompileList = "defence";

    // The trees that the fight switches to: a monster's walk and its blows at the crystal, a boss's turns, and the
    // team-mates' search and shot.
    private static readonly BehaviorName[] Trees =
    [
        BehaviorName.Model_GVE_RouteMove,
        BehaviorName.Model_GVE_Attacker_Attack,
        BehaviorName.Model_GVE_RouDun_Dun,
        BehaviorName.Model_BOSS_Hell_Hunter,
        BehaviorName.Model_BOSS_Spider_Attack,
        BehaviorName.Model_BOSS_Spider_Flash,
        BehaviorName.Model_BOSS_Spider_Recover,
        BehaviorName.Model_GVE_Defender_Search_Bow,
        BehaviorName.Model_GVE_Defender_Attack_Bow,
    ];

    // The bow's draw and quiver, the thud of an arrow in flesh or ground, and the HUD's click.
    private static readonly string[] Sounds =
    [
        "bow_creak",
        "quiver_rattle",
        "arrow_hit_flesh",
        "arrow_hit_dirt",
        "tongyonganniu",
    ];

    private static readonly AudioName[] NamedSounds = [AudioName.Battle_Fire_CompositeBow, AudioName.Skill_ready];

    // The flinch of a body that is hit, found by its name; and a team-mate's loose, which its controller names by path.
    private static readonly string[] Clips = ["Hit_Chest_Man"];
    private static readonly string[] ClipPaths = ["Chapter1/Ani/Human/Base_Bow_SheJian"];

    private static readonly EffectName[] Effects = [EffectName.Blood];

    /// <summary>The monster kinds that the level's waves bring, each once.</summary>
    public static IEnumerable<GVEEditorAIInfo> Kinds(GVELevelInfo layout) =>
        layout
            .nodeInfos.SelectMany(node => node.aiSpawner)
            .SelectMany(spawner => spawner.aiList)
            .DistinctBy(kind => (kind.type, kind.modelID));

    /// <summary>
    /// Lists the library generics that a defence's first minute closes over the game's own types (its first loose and
    /// hit, kill, soul and number, the monsters' turns of mind and the markers over them), and what its level's waves
    /// load: otherwise each stops the frame that meets it first.
    /// </summary>
    public static void Gather(WarmUpList list, GVELevelInfo layout)
    {
        list.Compile(CompileList, Compile);
        list.Prepare(Player.GVERolePath);
        var clips = new HashSet<string>(Clips);
        var sounds = new HashSet<AudioName>(NamedSounds);
        foreach (var kind in Kinds(layout))
        {
            list.Load<Template>(BodyFolder + kind.modelID);
            var (kit, death) = GVEWaveMonster.KitOf(kind.type);
            clips.UnionWith(kit);
            if (death is { } sound)
                sounds.Add(sound);
        }
        foreach (var clip in clips)
            list.Make(clip, () => LoadClip(clip));
        foreach (var path in ClipPaths)
            list.Clip(path);
        foreach (var sound in sounds)
            list.Sound(sound);
        foreach (var sound in Sounds)
            list.Sound(sound);
        foreach (var tree in Trees)
            list.Tree(tree);
        foreach (var effect in Effects)
            list.Effect(effect);
    }

    /// <summary>Compiles the defence's own list on this thread, and returns how many methods it prepared.</summary>
    public static int Compile()
    {
        var prepared = Precompiler.Prepare([
            typeof(ValueTween<Vector2>),
            typeof(ValueTween<Quaternion>),
            typeof(GameEvent<object, int>),
            typeof(GameEvent<object, AIState, AIState>),
            typeof(ValueTuple<object, object, HitMaterial, object>),
            typeof(ValueTuple<object, AIState, AIState>),
        ]);
        Precompiler.UseList(default(ClipEvent));
        Precompiler.UseDictionary<(int, int), object?>(default, null);
        return prepared;
    }

    /// <summary>Loads it all now, and returns how many of the assets were found.</summary>
    public static int Run(GVELevelInfo layout)
    {
        var list = new WarmUpList();
        Gather(list, layout);
        return list.MakeAll();
    }

    // Found as a monster's clip player finds it: by the table's folder for the clip's name.
    private static bool LoadClip(string name)
    {
        if (DataMgr.Instance.LevelTables.TbAnimationData.DataList.Find(row => row.Animation == name) is not { } row)
            return false;
        return LiveResMgr.Instance.LoadAssetsAutoRelease<AnimationClip>($"{row.AnimationRoute}/{name}") is not null;
    }
}
