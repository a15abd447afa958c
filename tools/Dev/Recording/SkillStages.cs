using FrameWork;
using FrameWork.Battle;
using Game.Monster.AI;

namespace Windage.Dev.Recording;

/// <summary>How each skill is staged for its clip: when the frames start, how far apart they are, and where to look.</summary>
public static class SkillStages
{
    public static readonly IReadOnlyList<SkillStage> All =
    [
        new("Eagle", "GVESkillElement_Eagle", lead: 0.4f, every: 0.2f, frames: 24),
        new("AddHP", "GVESkillElement_AddHP", lead: 0.4f, every: 0.16f, frames: 24, faceCrystal: true),
        new("ArrowAttack", "GVESkillElement_ArrowAttack", lead: 0.5f, every: 0.1f, frames: 24),
        new("ArrowRain", "GVESkillElement_ArrowRain", lead: 0.5f, every: 0.2f, frames: 24),
        new("Crystal", "GVESkillElement_Crystal", lead: 0.6f, every: 0.25f, frames: 24, lookUp: 40),
        new("Knife", "GVESkillElement_Knife", lead: 0.6f, every: 0.12f, frames: 24, throws: [1.6f, 2.1f, 2.6f]),
        new("Shield", "GVESkillElement_Shield", lead: 0.4f, every: 0.14f, frames: 24, faceCrystal: true),
    ];
}

/// <summary>One skill's clip, recorded through the player's own view in a real defence.</summary>
public sealed class SkillStage(
    string video,
    string element,
    float lead,
    float every,
    int frames,
    bool faceCrystal = false,
    float lookUp = 0,
    float[]? throws = null
)
{
    private const float Ahead = 16;
    private static readonly Vector3 Aside = new(2.2f, 0, 1.5f);

    public string Video => video;
    public float Every => every;

    /// <summary>Plays the skill and returns the frames' files, in order.</summary>
    public List<string> Record(string folder)
    {
        var options = new DriverOptions
        {
            DataFolder = Path.Combine(folder, "data"),
            Seed = 1,
            ScreenSize = (640, 360),
            HasWindow = true,
        };
        using var game = new GameDriver(options);
        game.Start();
        var registry = game.EnterCoop().GetCtrl<BattleGVEAIController>()!;
        var pack = Gather(game, registry);
        var skill = game.GiveCoopSkill(element);
        var player = Player.player.role!;
        var eye = player.camera!.environCamera!.camera!.Transform;
        var ahead = Vector3.Normalize(eye.Forward with { Y = 0 });
        for (var i = 0; i < pack.Count; i++)
            Hold(pack[i], (eye.Position + Ahead * ahead + i * Aside) with { Y = pack[i].aiView.Transform.Position.Y });
        if (faceCrystal && registry.gveTarget?.targetView is { } crystal)
            game.CoopAimAt(crystal.Transform.Position + Vector3.UnitY);
        else
            game.CoopAimAt(pack[0].aiView.GetChestPoint().Position);
        if (lookUp != 0)
        {
            player.Transform.EulerAngles += new Vector3(-lookUp, 0, 0);
            var aim = game.Coop.GetCtrl<BattlePlayerCtrl>()!;
            aim.SetReferenceLine(player.Transform.EulerAngles, aim.ylimit, aim.xlimit);
        }
        // The clip shows the skill, not the battle's controls.
        UIController.Instance.currentUI?.Show(false);
        game.Step(2);

        skill.PlayerUseSkill();
        game.StepSeconds(lead);
        List<string> shots = [];
        var clock = lead;
        var pending = new Queue<float>(throws ?? []);
        for (var frame = 0; frame < frames; frame++)
        {
            while (pending.TryPeek(out var at) && at <= clock)
            {
                pending.Dequeue();
                (skill as GVESkillElement_Knife)?.PlayerAttack();
            }
            foreach (var ai in pack)
                if (!ai.isDead)
                    ai.AiCtrl?.BehavCtrl?.PauseBehavior();
            var path = Path.Combine(folder, $"{frame:00}.png");
            game.SavePicture(path);
            shots.Add(path);
            game.StepSeconds(every);
            clock += every;
        }
        game.Quit();
        return shots;
    }

    // A small pack of monsters, held still by the mates' side of the field so that the skill has something to hit:
    // three if the level sends them within a minute, otherwise as many as it has sent by then.
    private static List<AIBase> Gather(GameDriver game, BattleGVEAIController registry)
    {
        List<AIBase> pack = [];
        var waited = 0f;
        game.WaitUntil(
            () =>
            {
                foreach (var mate in registry.defenderList)
                    mate.AiCtrl?.BehavCtrl?.PauseBehavior();
                foreach (var ai in registry.curAIList)
                    if (!ai.isDead && ai.aiView.Exists() && !pack.Contains(ai))
                    {
                        pack.Add(ai);
                        Hold(ai, new Vector3(400 + 40 * pack.Count, ai.aiView.Transform.Position.Y, 400));
                    }
                waited += Time.Delta;
                return pack.Count >= 3 || (waited > 60 && pack.Count > 0);
            },
            90,
            "a monster to use the skill on"
        );
        return pack;
    }

    private static void Hold(AIBase ai, Vector3 at) => CoopMonsterMoves.Hold(ai, at);
}
