using FrameWork;
using Windage.Dev.Plays;

namespace Windage.Dev;

/// <summary>Chests earned as play earns them, and the lobby's daily sign-in taken as a player takes it.</summary>
public static class ChestMoves
{
    private const int MissionsPerChest = 5;

    // Frames to wait for the sign-in to show, which it does once the server's time has come.
    private const int SignInPatience = 180;

    extension(GameDriver game)
    {
        /// <summary>
        /// Opens the co-op card chests as a VIP plus player whose advertisement chests are all taken, so that only the
        /// VIP chest could be free, and gives that chest's cell.
        /// </summary>
        public MagickaChestItem OpenVipPlusChest()
        {
            var profile = Player.player;
            profile.SetHavePVPPremiumPlus(TimeUtil.GetUtcTimeNow().AddYears(1));
            profile.SetMagickaGetNum(3);
            game.Open(WinName.MagickaChestPopWin);
            var vip = game.WaitFor<MagickaChestPopWin>().items[2];
            game.StepSeconds(0.5f);
            return vip;
        }

        /// <summary>Earns story chests as won missions do, a step a mission, and lets the slots fill.</summary>
        public void EarnStoryChests(int chests)
        {
            game.Boot();
            var profile = Player.player;
            for (var step = 0; step < chests * MissionsPerChest; step++)
            {
                profile.SetPVEChestCumMissionNum(1);
                if (profile.cumulativeMissionNum % MissionsPerChest == 0)
                    ChestSystem.Instance.RefreshPVEChest();
                profile.SetTotalPVEChestCount(1);
            }
            game.Step();
        }

        /// <summary>Earns arena chests as the guild battles' top places do.</summary>
        public void EarnArenaChests(int chests)
        {
            game.Boot();
            for (var chest = 0; chest < chests; chest++)
            {
                Player.player.SetPVPChestCount(1);
                ChestSystem.Instance.RefreshPVPChest();
                Player.player.SetTotalPVPChestCount(1);
            }
            game.Step();
        }

        /// <summary>
        /// Takes the day's sign-in when its window shows over the lobby, as a player does: waits for the claim, collects
        /// the rewards, and closes the window.
        /// </summary>
        public void TakeSignIn()
        {
            for (var frame = 0; frame < SignInPatience && !game.IsOpen(WinName.SignInPopUI); frame++)
                game.Step();
            if (!game.IsOpen(WinName.SignInPopUI))
                return;
            game.WaitUntil(() => SignMgr.Instance.isSignToday, 5, "the day's sign-in to be claimed");
            for (var reward = 0; reward < 4; reward++)
            {
                game.StepSeconds(1);
                if (!game.IsOpen(WinName.RewardTipWindowUI))
                    break;
                game.Click("RewardTipWindowUI/CollectButton");
            }
            game.Click("SignInPopUI/closeBtn");
            game.WaitForClosed(WinName.SignInPopUI);
        }
    }

    [PlayVerb]
    public static void EarnChests(Play play, int story, int arena = 0)
    {
        play.Game.EarnStoryChests(story);
        play.Game.EarnArenaChests(arena);
    }

    [PlayVerb]
    public static void TakeSignIn(Play play) => play.Game.TakeSignIn();
}
