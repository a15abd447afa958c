/*
 * Checks that a lost mission tells the player something that fits the way it was lost. One test
 * reads the level of each mission in the table, asks FailureTips for the tip of each losing
 * condition and compares it with the lists in Fitting. The other loses a real mission and reads
 * the tip from the failure window.
 */
using FrameWork;
using FrameWork.Battle;
using FrameWork.Data;
using FrameWork.Levels;

namespace Windage.Game.Tests;

public sealed class FailureTipTests
{
    // The tips that fit each way of losing. A mission's own tip is written for its target and its shot, so the losses
    // that are about the target or the player (a target that got away, the player shot) may show any of them.
    private static readonly Dictionary<TaskID, string[]> Fitting = new()
    {
        [TaskID.NonTargetNPCDeath] = ["mission.tip.bystander", "mission.tip.photo", "mission.tip.blast"],
        [TaskID.DontKillAnyone] = ["objective.tip.DontKillAnyone"],
        [TaskID.FriendDie] =
        [
            "objective.tip.FriendDie",
            "mission.tip.rescue",
            "mission.tip.escort",
            "mission.tip.hostage",
            "mission.tip.dogs",
            "mission.tip.warning",
        ],
        [TaskID.FriendDieDelay] = ["objective.tip.FriendDie"],
        [TaskID.KeyAIDie] = ["objective.tip.mustLive", "mission.100308.tip"],
        [TaskID.liveSpecialNpc] = ["objective.tip.mustLive", "mission.tip.warning"],
        [TaskID.NoAlertEnemyVictory] =
        [
            "objective.tip.NoAlertEnemyVictory",
            "mission.tip.unheard",
            "mission.tip.camera",
        ],
        [TaskID.NAmmoVictory] = ["objective.tip.NAmmoVictory"],
        [TaskID.NTimeVictory] =
        [
            "objective.tip.NTimeVictory",
            "mission.tip.clock",
            "mission.tip.hostage",
            "mission.tip.lead",
        ],
        [TaskID.HeadShotNEnemy] = ["objective.tip.HeadShotNEnemy", "mission.tip.armour"],
        [TaskID.BombExplode] = ["objective.tip.BombExplode", "mission.tip.bomb", "mission.tip.missile"],
        [TaskID.QTEFail] = ["QTE_Fail"],
    };

    [Fact]
    public void Every_way_to_lose_every_mission_shows_a_tip_that_fits_it() =>
        Scenario.Run(_ =>
        {
            var texts = LanguageController.Instance;
            // Mismatches are gathered instead of asserted one at a time, so a single run names
            // them all.
            List<string> wrong = [];
            var losses = 0;
            foreach (var mission in DataMgr.Instance.GetSqlService<MissionData>().tableList)
            {
                // A mission without level data has no losing conditions to read and is passed
                // over.
                if (DataMgr.Instance.GetLevelInfo((uint)mission.missionID) is not { } level)
                    continue;
                foreach (var node in level.nodeInfos)
                foreach (var loss in node.taskInfo.taskFaildList)
                {
                    losses++;
                    var tip = FailureTips.For(loss.taskName, loss.taskTips, mission.missionFailureText);
                    // A tip is a text key, so it must also lead to a text. A condition that
                    // Fitting does not list is held to this check alone; a listed one must also
                    // show one of its own tips.
                    if (tip is null || texts.Find(tip) is null)
                        wrong.Add($"{mission.missionID} {loss.taskName}: no tip ({tip})");
                    else if (Fitting.TryGetValue(loss.taskName, out var fits) && !fits.Contains(tip))
                        wrong.Add($"{mission.missionID} {loss.taskName}: {tip}");
                }
            }
            // Guards against an empty pass: if the tables failed to load, no condition would be
            // read and the list of mismatches would be empty too.
            Assert.True(losses > 200, $"only {losses} ways to lose were read");
            Assert.Empty(wrong);
        });

    [Fact]
    public void A_passer_by_shot_on_the_pier_is_told_to_check_the_target_before_firing() =>
        Scenario.Run(game =>
        {
            game.StartMission(100102);
            // Picks someone who is not a key character, whose death loses this mission.
            game.Shoot(game.Story.GetCtrl<BattleAICtrl>()!.GetAiByUID(ai => !ai.AiInfo.isKey)!);
            game.WaitFor<FailedSettlementUI>();

            // The expected words are looked up by their key, so the check does not depend on the
            // language in use.
            Assert.Equal(LanguageController.Instance.GetContent("mission.tip.bystander"), game.TextOf("TipText"));
        });
}
