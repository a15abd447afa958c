/*
 * Plays a compiled level's nodes as a battle controller. The constructor makes the level's scene
 * active, enters the battle, adds the controllers and restarts, which begins the first node. Begin
 * can then move on to another node, and the indexer finds a character by its name in the level's
 * source. Disposing leaves the battle and unloads the scene.
 */
using FrameWork;
using FrameWork.Battle;
using FrameWork.Levels;
using Windage.Engine.Rendering;
using Windage.Packer.Levels;

namespace Windage.Dev.Levels;

/// <summary>A level's scene, cast and props at work without a mission, a player or any window.</summary>
public sealed class Rehearsal : BattleControllerBase, IDisposable
{
    private readonly GameDriver _game;
    /// <summary>
    /// Field initializers run before the constructor's body, so this holds the scene that
    /// ExitBattle makes active again.
    /// </summary>
    private readonly Scene _earlier = Scenes.Active;
    private readonly Scene _scene;
    private NodeInfo? _node;

    public Rehearsal(GameDriver game, CompiledLevel level)
    {
        if (!game.IsStarted)
            game.Boot();
        (_game, Level) = (game, level);
        // By way of its file's text, as a mission gets it.
        Info = LevelInfo.Parse(LevelJson.Write(level.Info));
        Scenes.Active = _scene = SceneLoader.Load(LevelLibrary.ScenePath(Info.sceneName));
        SceneLighting.SetHour((Hour)Info.sceneAtmosphere);
        BattleController.Instance.UseActiveScene();
        EnterBattle();
        InitCtrls();
        Restart();
    }

    public CompiledLevel Level { get; }
    public LevelInfo Info { get; }
    public override LevelInfo PlayedLevel => Info;
    public BattleAICtrl Registry => GetCtrl<BattleAICtrl>()!;

    /// <summary>The character that the level's source calls so.</summary>
    public AIBase this[string name] =>
        Registry.GetAiByUID(Level.Ids[name]) ?? throw _game.Failure($"{name} is not in this node");

    public override BattleType GetBattleType() => BattleType.PVE;

    public override ModeRules Rules { get; } = new NoBattleRules();

    public override void InitCtrls()
    {
        Append(new BattleAICtrl());
        Append(new BattlePropsCtrl());
        Append(new BattleEffectCtrl());
    }

    public override void Restart()
    {
        // With _node cleared, Begin passes null as the previous node, so the controllers are not
        // told of a move from the old one.
        _node = null;
        Info.ResetRuntimeState();
        m_battleCtrl.ForEach(part => part.OnRestart(Info));
        Begin(Info.nodeInfos[0]);
    }

    /// <summary>Starts a node, with one copy of each late arrival there from the first.</summary>
    public void Begin(NodeInfo node)
    {
        m_battleCtrl.ForEach(part => part.OnNextEvent(_node, node));
        _node = node;
        // A summoned row is only registered under its UID, replacing any earlier row with that
        // UID; the others spawn at once.
        foreach (var row in node.aiInfo.aiItems)
            if (row.isBeSummoner)
                Registry.summonDic[row.UID] = row;
            else
                Registry.Spawn(row, node.nodeID);
        InitGlobalNpc.Create(Info);
        _game.Step(5);
        (Registry.isNexting, Registry.BattleStartFlag) = (false, true);
        Registry.StartFight();
        EventCenter.Dispatch(ConstKey.StartTask);
    }

    public override void ExitBattle()
    {
        InitGlobalNpc.Dispose();
        m_battleCtrl.ForEach(part => part.OnExit(OutGameStation.Break));
        Clear();
        BattleController.Instance.CurrentController = null;
        // The earlier scene becomes active first, so that Scenes.Active no longer points at the
        // scene being unloaded.
        Scenes.Active = _earlier;
        Scenes.Unload(_scene);
    }

    public void Dispose() => ExitBattle();
}
