using FrameWork;
using NewbieTask;

namespace Windage.Dev;

/// <summary>The seven-day tasks, reached as a new player reaches them.</summary>
public static class NewbieTaskMoves
{
    extension(GameDriver game)
    {
        /// <summary>Books wins of the story missions up to the one that offers the tasks.</summary>
        public void PassToNewbieTasks()
        {
            for (var mission = 100101; mission <= NewbieTaskController.OpeningMission; mission++)
                game.Pass(mission);
        }

        public NewbieTaskWindowUI OpenNewbieTasks()
        {
            game.Open(WinName.NewbieTaskWindowUI);
            return game.WaitFor<NewbieTaskWindowUI>();
        }

        /// <summary>Closes the event window and any reward pop-up over it.</summary>
        public void CloseNewbieTasks()
        {
            foreach (
                var window in new[]
                {
                    WinName.RewardTipWindowUI,
                    WinName.BuySuccessWindowUI,
                    WinName.NewbieTaskWindowUI,
                }
            )
                if (UIController.Instance.Get(window)?.Owner is { IsActive: true })
                {
                    UIController.Instance.CloseWin(window);
                    game.WaitForClosed(window);
                }
        }
    }
}
