namespace FrameWork.Battle;

/// <summary>Owns the mode controllers, knows which one is running, and finds the battle's places in the scene.</summary>
public sealed class BattleController : Singleton<BattleController>
{
    public const string RootName = "BattleController";
    private const string SunName = "SceneSunObjCtrl(Clone)";

    private Transform? root;

    public GameStation GameStation { get; set; }
    private readonly NoBattleRules noBattle = new();

    /// <summary>A controller for each mode, once the game has started.</summary>
    public IReadOnlyList<BattleControllerBase> Modes { get; private set; } = [];

    /// <summary>The mode that plays the campaign's missions, which the menus, the guide and the offers start.</summary>
    public ICampaignPlay Campaign => Mode<ICampaignPlay>();

    /// <summary>
    /// The mission that the running mode plays; while a mode that plays none runs, and before any battle, the
    /// campaign's last one, which the menus and the result windows still show.
    /// </summary>
    public IMissionPlay MissionPlay => Rules.StoryMission ?? Campaign;

    /// <summary>The controller of the running battle, or of the last one.</summary>
    public BattleControllerBase? CurrentController { get; set; }

    public BattleType CurrentBattleType => CurrentController?.GetBattleType() ?? BattleType.PVE;

    /// <summary>The running mode's rules, or the last one's; before any battle, every rule as most modes play.</summary>
    public ModeRules Rules => CurrentController?.Rules ?? noBattle;

    /// <summary>The level-select window skips its next advertisement.</summary>
    public bool isNotPopAds { get; set; }

    /// <summary>A pop-up waits on the main level-select window, whose next selection is therefore silent.</summary>
    public bool isLevelMainPop { get; set; }

    /// <summary>For analytics: "yes" when the mission was entered with its requirements met, else "no".</summary>
    public string dataRequirement { get; set; } = "";

    /// <summary>The battle root. A scene that has none is given an empty one, and missing anchors are made.</summary>
    public Transform transform => root.Exists() ? root! : root = Scenes.Find(RootName)?.Transform ?? CreateRoot();

    public Transform roleTransform => Anchor("Role");
    public Transform aiTransform => Anchor("AICreator");
    public Transform effectTransform => Anchor("EffectPool");
    public Transform propsTransform => Anchor("Props");
    public Transform animatorTransform => Anchor("Animator");

    /// <summary>The parent of whatever else must go when the battle is cleared.</summary>
    public Transform battleDestroyContent => Anchor("BattleDestroyContent");

    public BattleScenePoint? battleScenePoint => transform.Find("BattleScenePoint")?.Get<BattleScenePoint>();
    public BattleMoveItems? battleMoveItems => transform.Find("BattleScenePoint")?.Get<BattleMoveItems>();

    public AsyncLoadProcess Init(AsyncLoadProcess process)
    {
        process.IsDone = false;
        GameStation = GameStation.UI;
        Modes = BattleModes.Create();
        return process.SetComplete();
    }

    /// <summary>The first mode whose controller is a <typeparamref name="T"/>; null before the game has started.</summary>
    public T Mode<T>()
        where T : class
    {
        // Asked every frame by the battle's parts: an index walks the list without an enumerator's garbage.
        for (var i = 0; i < Modes.Count; i++)
            if (Modes[i] is T wanted)
                return wanted;
        return null!;
    }

    /// <summary>A part of the running battle; null outside one.</summary>
    public T? GetCtrl<T>()
        where T : class => CurrentController?.GetCtrl<T>();

    /// <summary>Makes the active scene's root the battle root, in place of any that was found before it loaded.</summary>
    public void UseActiveScene()
    {
        if (root.Exists() && root!.Owner.Scene == Scenes.Active)
            return;
        root =
            Scenes.Objects().FirstOrDefault(node => node.Name == RootName && node.Scene == Scenes.Active)?.Transform
            ?? CreateRoot();
    }

    /// <summary>Destroys what a battle left under the root. The sun is only hidden.</summary>
    public void ClearSceneDesroyObj()
    {
        transform.Find(SunName)?.Get<SceneSunObjCtrl>()?.CloseAll();
        LoadCameraCtrl.Instance.DestroyCamera();
        foreach (var anchor in transform.Children)
        {
            // The scene's own points are scenery: the next battle here needs them.
            if (anchor.Name is SunName or "BattleScenePoint")
                continue;
            foreach (var leftover in anchor.Children)
                leftover.Owner.Destroy();
        }
    }

    private static Transform CreateRoot() => new SceneObject(RootName).Transform;

    private Transform Anchor(string name) => transform.Find(name) ?? new SceneObject(name, transform).Transform;
}
