using FrameWork;
using FrameWork.Battle;
using FrameWork.Chapter;
using FrameWork.Levels;
using Windage.Engine.Content;
using Windage.Packer.Levels;

namespace Windage.Dev;

/// <summary>Plays story battles. Shots go straight to the gun; the mission bot is what plays through the HUD.</summary>
public static class BattleMoves
{
    private const int FirstMission = 100101;

    extension(GameDriver game)
    {
        // The mode's controller, which a game that has not started lacks.
        public BattlePVEController Story =>
            BattlePVEController.Mode ?? throw game.Failure("there is no game to play a story mission in: boot first");

        /// <summary>The running node's first key character who is still alive.</summary>
        public AIBase KeyTarget =>
            game.Story.GetCtrl<BattleAICtrl>()?.GetAiByUID(ai => ai.AiInfo.isKey && !ai.isDead)
            ?? throw game.Failure("no key target is alive");

        /// <summary>Whether the start steps are over and the player can aim.</summary>
        public bool HasControl =>
            game.Story
                is { IsInTransition: false, IsPVEEnd: false, actionQueueRoutine: not null, isPreOpenHud: false } story
            && story.currentBattleProcess is null or InitNpcDelay or OpenHUDUI
            && (story.actionQueueRoutine.IsDone || story.currentBattleProcess is InitNpcDelay)
            && story.GetCtrl<BattlePlayerCtrl>() is { canBeControl: true };

        /// <summary>Enters a mission, locked or not and free of charge, and returns as its start steps begin.</summary>
        /// <param name="levelYaml">A level's source to play in place of the mission's own.</param>
        /// <param name="withCutScene">Otherwise the mission's play-once cut-scene counts as seen.</param>
        public Mission EnterMission(int id = FirstMission, string? levelYaml = null, bool withCutScene = false)
        {
            game.Boot();
            var mission = game.SelectMission(id);
            if (levelYaml != null)
                mission.levelData = LevelInfo.Parse(
                    LevelJson.Write(new LevelLibrary().Compile((uint)id, YamlValue.Parse(levelYaml, "level")).Info)
                );
            else if (!withCutScene)
                LocalFileMgr.SetInt(PlayCG.SeenKey(id), 1);
            game.Story.GuidUIEnterBattle(id);
            game.WaitUntil(() => BattleController.Instance.GameStation == GameStation.Battle, 30, "the battle to load");
            return mission;
        }

        /// <summary>Makes it the current mission, locked or not.</summary>
        public Mission SelectMission(int id)
        {
            var mission = ChapterController.Instance.FindMission(id) ?? throw game.Failure($"there is no mission {id}");
            ChapterController.Instance.currentChapter = mission.chapter;
            mission.chapter.currentMode = mission.mode;
            mission.mode.SelectAMission(mission);
            return mission;
        }

        /// <summary>Enters a mission and plays until the player has control.</summary>
        public Mission StartMission(int id = FirstMission, string? levelYaml = null)
        {
            var mission = game.EnterMission(id, levelYaml);
            game.BeginFight();
            return mission;
        }

        /// <summary>Sits through a node's start steps, pressing start in its briefing, until the gun is up.</summary>
        public void BeginFight()
        {
            game.WaitUntil(
                () => game.HasControl || game.IsOpen(WinName.StageTaskPageUI),
                60,
                "the briefing or the HUD"
            );
            if (!game.HasControl)
                game.Click("StartButton");
            game.WaitUntil(() => game.HasControl, 60, "the player to have control");
            game.StepSeconds(1);
        }

        /// <summary>Turns the player to a point, whatever the node's limits.</summary>
        public void AimAt(Vector3 point)
        {
            var role = Player.player.role ?? throw game.Failure("the player is not in a battle");
            var aim = game.Story.GetCtrl<BattlePlayerCtrl>()!;
            role.Transform.LookAt(point);
            aim.SetReferenceLine(role.Transform.EulerAngles, aim.ylimit, aim.xlimit);
        }

        /// <summary>Waits for the gun to be ready, and fires one round at a part of someone's body.</summary>
        public void Shoot(AIBase target, HitMaterial part = HitMaterial.Head) =>
            game.Shoot(
                target
                    .aiView?.GetAllInChildren<Component>()
                    .OfType<IHitObject>()
                    .FirstOrDefault(box => box.hitMaterial == part)
                    ?.hitCollider
                    ?? throw game.Failure($"the target has no {part}")
            );

        /// <summary>Waits for the gun to be ready, and fires one round at the middle of a collider.</summary>
        public void Shoot(Windage.Engine.Physics.Collider target)
        {
            var role = Player.player.role ?? throw game.Failure("the player is not in a battle");
            game.WaitUntil(() => !role.ContainAnyBuff(BuffID.GunReload, BuffID.GunFire), 15, "the gun to be ready");
            game.AimAt(target.Bounds.Center);
            role.gun!.Fire(Screen.Centre);
            role.gun.StopFire();
            game.Step();
        }

        /// <summary>Restarts as the pause window does, and returns as the start steps begin.</summary>
        public void RestartBattle()
        {
            game.Story.UIClickRestartGame();
            game.WaitUntil(() => !game.Story.IsInTransition, 10, "the restart");
        }

        /// <summary>
        /// Leaves the running battle as its own mode leaves it: a mission as its pause window's quit does, any other
        /// mode through its controller's way out.
        /// </summary>
        public void LeaveBattle()
        {
            var battle = BattleController.Instance;
            if (battle.CurrentController is not { } running)
                throw game.Failure("there is no battle to leave");
            var mission = running.Rules.StoryMission;
            if (mission is not null)
                mission.UIExitBattle(OutGameStation.Break, pauseUIExit: true);
            else
                running.ExitBattle();
            game.WaitUntil(
                () =>
                    mission is not { IsInTransition: true }
                    && battle.GameStation == GameStation.UI
                    && !UIController.Instance.isLoading,
                30,
                "the menus"
            );
        }
    }
}
