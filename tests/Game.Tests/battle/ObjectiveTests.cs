/*
 * Checks the verdicts of mission objectives, from single rules up to a real battle. The main test
 * turns a table of goals, plays and verdicts into one rehearsed level, and Judge runs each row on
 * a fresh task while Act turns the words of its play into hits, events and waits. Further tests
 * cover the prediction of a deciding shot, the counting of enemies per node and the stars paid by
 * a real win. The rehearsals share the global player, EventCenter and battle data, so Judge
 * restarts the level before each row.
 */
using FrameWork;
using FrameWork.Battle;
using FrameWork.Battle.Gun;
using FrameWork.Levels;
using Game.Monster.AI;
using GameTask;
using Windage.Dev.Levels;

namespace Windage.Game.Tests;

public class ObjectiveTests
{
    /// <summary>
    /// One character for each standing that the goals tell apart: two key targets, a plain enemy,
    /// an ally, a civilian, and a key and an ordinary animal. The cases refer to them by these
    /// names. The text ends without a line break, so whoever adds a key such as stars must begin
    /// with one.
    /// </summary>
    private const string Level = """
        place: Miami
        stage: quay
        cast:
          boss: { role: target, at: stand1, tree: None }
          aide: { role: target, at: stand2, tree: None }
          guard: { role: guard, at: stand3, tree: None }
          friend: { role: ally, at: stand4, tree: None }
          passer: { role: civilian, at: stand5, tree: None }
          quarry: { role: cow, type: HuntAnimal, key: true, at: stand6, tree: None }
          stray: { role: cow, type: HuntAnimal, at: stand7, tree: None }
        """;

    // An objective, what happens, and its verdict. A verdict in brackets is asked for at the battle's result.
    private static readonly (string Goal, string Play, string Verdict)[] Cases =
    [
        ("KillKeyAI", "Head guard", "open"),
        ("KillKeyAI", "Body aide", "won"),
        ("KillKeyAI", "early; Body aide; start", "open"),
        ("KillSomeKeyAI 2", "Body boss; Body guard", "open"),
        ("KillSomeKeyAI 2", "Body boss; blast aide", "won"),
        ("KillSpecialNpc guard passer", "Body guard; Body boss", "open"),
        ("KillSpecialNpc guard passer", "Body passer; Body guard", "won"),
        ("KillAllEnemy", "Body boss; Body aide; Body passer", "open"),
        ("KillAllEnemy", "Body boss; Body aide; murder guard", "won"),
        ("KillNumberEnemy 2", "Body boss; murder guard; Body friend", "open"),
        ("KillNumberEnemy 2", "Body boss; blast guard", "won"),
        ("HeadShotNEnemy 2", "Head boss; Head guard", "won"),
        ("HeadShotNEnemy 2", "Head boss; Body guard", "open"),
        ("HeadShotNEnemy 2", "Head boss; Body guard; blast aide", "lost"),
        ("HeadKillSomeBody 1", "Body boss; murder guard; blast aide", "open"),
        ("HeadKillSomeBody 1", "early; Head passer; start", "won"),
        ("BodyKillSomeBody 1", "Head boss; blast aide", "open"),
        ("BodyKillSomeBody 1", "Body boss", "won"),
        ("LimbsKillSomeBody 2", "Arm boss; Body aide", "open"),
        ("LimbsKillSomeBody 2", "Arm boss; Leg aide", "won"),
        ("PropKillSomeBody 1", "Head boss", "open"),
        ("PropKillSomeBody 1", "blast boss", "won"),
        ("BombKill 1", "blast boss", "open"),
        ("BombKill 1", "bombShot; blast boss", "won"),
        ("BombKill 2", "bombShot; blast boss; blast aide", "open"),
        ("ChainKill 1", "Event_AI_HideKill", "open"),
        ("ChainKill 1", "Event_AI_ChainKill", "won"),
        ("HideKill 1", "Event_AI_HideKill", "won"),
        ("OnceKillKeyAI 3", "pierce 2; pierce 2", "open"),
        ("OnceKillKeyAI 3", "pierce 3; pierce 0", "won"),
        ("KillNSomeBodyVictory 1", "Body boss", "open"),
        ("KillNSomeBodyVictory 1", "Body boss", "(won)"),
        ("KillNSomeBodyVictory 1", "Body boss; Body passer", "(open)"),
        ("KeyAIDie friend", "Body boss", "open"),
        ("KeyAIDie friend", "Body friend", "lost"),
        ("KeyAIFleeSuccess", "escape passer", "open"),
        ("KeyAIFleeSuccess", "escape boss", "won lost"),
        ("SomeKeyAIFleeSuccess 2", "escape boss; escape boss", "open"),
        ("SomeKeyAIFleeSuccess 2", "escape boss; escape aide", "won lost"),
        ("CatchSomeKeyAnimals 1", "catch stray", "open"),
        ("CatchSomeKeyAnimals 1", "catch quarry", "won"),
        ("FriendDie", "Body passer", "open"),
        ("FriendDie", "Body friend", "lost"),
        ("FriendDieDelay 1", "Body friend; wait 0.8", "open"),
        ("FriendDieDelay 1", "Body friend; wait 1.2", "lost"),
        ("NonTargetNPCDeath", "Body friend; Body boss", "open"),
        ("NonTargetNPCDeath", "Body passer", "lost"),
        ("DontKillAnyone", "", "(won)"),
        ("DontKillAnyone", "murder guard", "(lost)"),
        ("liveSpecialNpc friend passer", "Body boss", "(won)"),
        ("liveSpecialNpc friend passer", "Body passer", "(lost)"),
        ("liveSpecialCampNpc 1", "Body passer", "(won)"),
        ("liveSpecialCampNpc 0", "Body passer", "(lost)"),
        ("NTimeVictory 1", "wait 0.8", "(won)"),
        ("NTimeVictory 1", "wait 1.2", "lost"),
        ("NTimeSkip 1", "wait 0.8", "open"),
        ("NTimeSkip 1", "wait 1.2", "won"),
        ("NAmmoVictory 1", "Event_PlayerShot", "(won)"),
        ("NAmmoVictory 1", "Event_PlayerShot; Event_PlayerShot", "lost"),
        ("NoAlertEnemyVictory", "Check guard; Scream passer", "(won)"),
        ("NoAlertEnemyVictory", "Attack guard", "(lost)"),
        ("NoUseEagleEye", "", "(won)"),
        ("NoUseEagleEye", "drone", "(open)"),
        ("UseCompositeBowVictory", "", "(won)"),
        ("UseCompositeBowVictory", "", "open"),
        ("UseHandCrossbowVictory", "", "(open)"),
        ("UseHiddenVictory", "", "(open)"),
        ("SmashNSceneProp 2", "Event_PropsBroken", "open"),
        ("SmashNSceneProp 2", "Event_PropsBroken; Event_PropsBroken", "won"),
        ("BreakNSceneProp 1", "Event_BreakProps", "won"),
        ("BombExplode 7", "bomb 8", "open"),
        ("BombExplode 7", "bomb 7", "lost"),
        ("BombExplode", "Event_DetonateBombs", "lost"),
        ("QTESucceed", "QTEFail", "open"),
        ("QTESucceed", "QTESucceed", "won"),
        ("QTEFail", "QTEFail", "lost"),
        ("EventSuccess", "", "lost"),
        ("EventSuccess", "Event_Event_Success", "won"),
        ("PlayerDead", "", "open"),
        ("PlayerDead", "die", "lost"),
    ];

    [Fact]
    public void Every_kind_is_won_and_lost_as_it_says() =>
        Scenario.Run(game =>
        {
            // Every case becomes one star, repeats included, so the branch rows stand in the same
            // order as Cases and can be paired with them by position.
            using var level = game.Rehearse(Level + $"\nstars: [{string.Join(", ", Cases.Select(each => each.Goal))}]");
            // The bombShot, drone and die plays act on the player and the battle data, and the gun
            // arrives some time after the role, hence the wait.
            var role = Player.player.LoadRole(BattleController.Instance.roleTransform);
            game.WaitUntil(() => role.gun is not null);
            var rows = level.Info.nodeInfos[0].taskInfo.taskBranchList!;
            // Except leaves the kinds that no case uses. Only LevelComplete may remain, so a newly
            // added TaskID fails here until it gets a case.
            Assert.Equal([TaskID.LevelComplete], Enum.GetValues<TaskID>().Except(rows.Select(row => row.taskName)));

            // A bracket at the start of the expected verdict asks Judge to set the result flag;
            // Trim then removes the brackets, so "(won)" is compared as "won". ToList runs all the
            // plays here, one after another, and the wrong ones are reported together.
            var wrong = Cases
                .Zip(
                    rows,
                    (each, row) => (each, Verdict: Judge(game, level, row, each.Play, each.Verdict.StartsWith('(')))
                )
                .Where(result => result.Verdict != result.each.Verdict.Trim('(', ')'))
                .ToList();

            Assert.True(wrong.Count == 0, string.Join('\n', wrong));
            // A description must not be empty, hold a placeholder that was left unfilled, or
            // contain the Chinese marker for missing text.
            Assert.All(rows, row => Assert.DoesNotMatch(@"^$|\{|文本缺失", row.GetDescription(out _)));
        });

    [Fact]
    public void Predicted_kills_decide_the_last_shot_and_kills_are_classified() =>
        Scenario.Run(game =>
        {
            using var level = game.Rehearse(Level + "\nstars: [KillSomeKeyAI 2, FriendDie, KillNumberEnemy 2]");
            var tasks = level.Info.nodeInfos[0].taskInfo.taskBranchList!.ConvertAll(row => GameTaskItem.Create(row)!);
            // Tasks ignore kills until they are started, as the "early" cases in the table show.
            tasks.ForEach(task => task.IsStart = true);
            var (keys, friends, enemies) = (tasks[0], tasks[1], tasks[2]);
            // The shot is expected to strike both the aide and the friend, so it could win one
            // objective and lose another at the same time.
            BulletInfo[] shot = [new(null!) { targetAIs = { level["aide"], level["friend"] } }];
            var arrow = new LastArrow(level["aide"], Vector3.UnitZ, null);

            // So far only the aide's death is foreseen. That makes one key target of the two
            // needed, and the friend is not yet expected to die, so none of the three tasks sees a
            // deciding shot.
            level["aide"].PreChangeHp(1);
            EventCenter.Dispatch(ConstKey.Event_AI_PreHurt, arrow);
            Assert.Equal(
                (false, false, null),
                (keys.JudgeLastArrow(shot), friends.JudgeLose(shot), enemies.GetLastArrow())
            );

            // The boss's real death and the aide's foreseen one now make two, for the key targets
            // and for the enemies alike. The friend's foreseen death turns the same shot into a
            // loss for FriendDie.
            Hit(level["boss"], "Head");
            level["friend"].PreChangeHp(1);
            EventCenter.Dispatch(ConstKey.Event_AI_PreHurt, arrow);
            Assert.Equal(
                (true, true, arrow),
                (keys.JudgeLastArrow(shot), friends.JudgeLose(shot), enemies.GetLastArrow())
            );

            Hit(level["guard"], "Leg");
            // Dying without any hit is what puts the passer down as killed by the surroundings.
            level["passer"].BeDead();
            Assert.Equal(
                [KillWay.ThroughHead, KillWay.LimbsKill, KillWay.Environmentalkiller],
                ((string[])["boss", "guard", "passer"]).Select(name => Assert.Single(level[name].BeKilledWays!).killWay)
            );

            // A disposed task must no longer listen: the friend's real death below would otherwise
            // fail FriendDie.
            tasks.ForEach(task => task.Dispose());
            Hit(level["friend"], "Body");
            Assert.False(friends.IsFail());
        });

    [Fact]
    public void A_later_node_counts_its_own_enemies_with_those_still_to_come() =>
        Scenario.Run(game =>
        {
            using var level = game.Rehearse(
                """
                place: Miami
                stage: quay
                win: KillAllEnemy
                nodes:
                  - cast: { first: { role: guard, at: stand1, tree: None } }
                  - cast: { one: { role: guard, at: stand2 }, wave: { role: thug, at: flee1, copies: 3 } }
                """
            );

            // The tasks are only created, not started, so the count comes from the level's data.
            // The second node has one guard and three copies of the thug, 1 + 3 = 4, and the first
            // node's guard is not carried over.
            Assert.Equal(
                [1, 4],
                level.Info.nodeInfos.Select(node =>
                    ((KillAllEnemy)GameTaskItem.Create(node.taskInfo.taskSuccessList[0])!).allCount
                )
            );
        });

    [Fact]
    public void A_real_battle_pays_the_stars_that_the_shot_has_earned() =>
        Scenario.Run(game =>
        {
            // The added text opens with an empty line, which puts stars on a line of its own after
            // Level's last one.
            game.StartMission(
                levelYaml: Level
                    + """

                    stars: [LimbsKillSomeBody 1, HeadKillSomeBody 1, liveSpecialNpc friend, NAmmoVictory 1, NTimeVictory 0.1, UseCompositeBowVictory]
                    """
            );

            // A leg hit earns the limb star and rules out the head one. The fight also lasts
            // longer than 0.1 seconds, so NTimeVictory is missing from the expected list too.
            game.Shoot(game.KeyTarget, HitMaterial.LegR);
            // LevelComplete is entered last, so its place at the end shows that the other stars
            // have been settled.
            game.WaitUntil(() => game.Story.TaskCtrl!.SuccessedTasks is [.., LevelComplete]);

            Assert.Equal(
                [
                    TaskID.LimbsKillSomeBody,
                    TaskID.liveSpecialNpc,
                    TaskID.NAmmoVictory,
                    TaskID.UseCompositeBowVictory,
                    TaskID.LevelComplete,
                ],
                game.Story.TaskCtrl!.SuccessedTasks.Select(task => task.taskName)
            );
        });

    /// <summary>
    /// Runs one play against a fresh task and puts its state into a word. The level is restarted
    /// and the two flags are cleared by hand, so that no row inherits deaths or a used drone from
    /// the one before.
    /// </summary>
    private static string Judge(GameDriver game, Rehearsal level, TaskItem row, string play, bool atResult)
    {
        level.Restart();
        level.IsResult = level.Data.IsUseEagleEye = false;
        using var task = GameTaskItem.Create(row)!;
        task.IsStart = true;
        task.OnBattleStart?.Invoke();
        // Goals that depend on time are advanced by OnBattleRunning, which is called each frame
        // only while the play lasts. A "wait" in the play supplies those frames.
        using (Schedule.EveryFrame(() => task.OnBattleRunning?.Invoke()))
            foreach (var line in play.Split("; ", StringSplitOptions.RemoveEmptyEntries))
                Act(game, level, task, line.Split(' ')[0], line.Split(' ')[^1]);
        // Set only after the play, because some goals are decided by the end of the battle:
        // NTimeVictory 1 after 0.8 seconds counts as won only when the result is asked for.
        level.IsResult = atResult;
        // Success and failure are asked separately, since an objective can report both: a key
        // target's escape gives "won lost".
        return (task.IsSuccess(), task.IsFail()) switch
        {
            (true, true) => "won lost",
            (true, _) => "won",
            (_, true) => "lost",
            _ => "open",
        };
    }

    /// <summary>
    /// Carries out one step of a play. The caller passes the first and the last word, so "Head
    /// guard" gives "Head" and "guard", while a single word such as "drone" arrives as both.
    /// </summary>
    private static void Act(GameDriver game, Rehearsal level, GameTaskItem task, string verb, string whom)
    {
        // A verb without an arm is dispatched as an event under its own name, which is how
        // Event_PlayerShot works without a case here. A misspelt verb ends up there too.
        Action act = verb switch
        {
            "Head" or "Body" or "Arm" or "Leg" => () => Hit(level[whom], verb),
            "blast" => () => level[whom].Hurt(200, null, null, Vector3.Zero),
            "murder" => () =>
            {
                // The killer is set before the hit, so the death is put down to the friend.
                // KillAllEnemy still counts such a death, but KillNumberEnemy does not.
                level[whom].killerAI = level["friend"];
                Hit(level[whom], "Head");
            },
            "escape" => () => level[whom].ChangeStation(AIState.EvacuateSuccess),
            "Check" or "Scream" or "Attack" => () => level[whom].ChangeStation(Enum.Parse<AIState>(verb)),
            "catch" => ((HuntAnimal)level[whom]).OnCatch,
            "pierce" => () => EventCenter.Dispatch(ConstKey.Event_AI_OnceKillNum, Util.ToInt(whom)),
            "bomb" => () => EventCenter.Dispatch(ConstKey.Event_PropBomb, Util.ToInt(whom)),
            "bombShot" => () => Player.player.role!.gun!.isBomb = true,
            "drone" => () => level.Data.IsUseEagleEye = true,
            "die" => () => Player.player.role!.isDead = true,
            "wait" => () => game.StepSeconds(Util.ToFloat(whom)),
            "early" or "start" => () => task.IsStart = verb == "start",
            _ => () => EventCenter.Dispatch(verb),
        };
        act();
    }

    /// <summary>
    /// Strikes the first hit box whose material name begins with the given part, so "Leg" also
    /// finds LegR. A character without such a box makes First throw, so the case cannot pass by
    /// missing. In contrast, "blast" hurts without a hit box, and the kill goes to the prop
    /// objectives.
    /// </summary>
    private static void Hit(AIBase ai, string part) =>
        ai.Hurt(
            1,
            ai.aiView.GetAllInChildren<IHitObject>()
                .First(box => box.hitMaterial.ToString().StartsWith(part, StringComparison.Ordinal)),
            null,
            Vector3.UnitZ
        );
}
