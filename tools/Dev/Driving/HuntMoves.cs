using FrameWork;
using FrameWork.Battle;
using FrameWork.Chapter;
using FrameWork.Data;
using FrameWork.Hunt;

namespace Windage.Dev;

/// <summary>Enters hunting duels: in by the mode controller, as the developer console enters a ground.</summary>
public static class HuntMoves
{
    extension(GameDriver game)
    {
        /// <summary>
        /// Enters a duel on the first hunting ground against its bot, whose turn comes first unless told, and waits
        /// for the duel's panel unless asked not to.
        /// </summary>
        public void EnterFirstHuntingGround(bool? playerFirst = null, bool waitForHud = true)
        {
            var hunt = BattleHuntController.Mode;
            var ground = DataMgr.Instance.GetSqlService<HuntingGround>().tableList[0];
            hunt.InitHuntingGround(ground);
            hunt.SetHunterRobot();
            hunt.ThrowNum();
            if (playerFirst is { } first)
                hunt.SetIsPlayerRound(first);
            hunt.EnterBattle(ChapterController.Instance.FindMission(Util.ToInt(ground.ConnectLevel))!);
            if (waitForHud)
                game.WaitUntil(() => hunt.HuntHud is { GamePanel.Owner.ActiveSelf: true }, 60, "the hunt");
        }
    }
}
