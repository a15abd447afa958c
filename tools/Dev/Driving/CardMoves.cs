using FrameWork;
using FrameWork.Chapter;

namespace Windage.Dev;

/// <summary>The player's card: opening it from the lobby, and picking a portrait on it.</summary>
public static class CardMoves
{
    /// <summary>The bar's portrait leads to the card once the first lessons are done.</summary>
    private static readonly int[] FirstLessons = [100101, 100102, 100103];

    extension(GameDriver game)
    {
        public PlayerInfoUI OpenCard()
        {
            foreach (var mission in FirstLessons)
                if (!ChapterController.Instance.IsMissionComplete(mission))
                    game.Pass(mission);
            if (game.IsOpen(WinName.PlayerInfoUI))
                return game.WaitFor<PlayerInfoUI>();
            game.WaitFor(WinName.MainUI);
            game.Click("PlayerInfoBtn");
            return game.WaitFor<PlayerInfoUI>();
        }

        /// <summary>Clicks the cell of a portrait in the open portrait pop-up.</summary>
        public void PickPortrait(string icon)
        {
            var view = game.WaitFor<ChangeHeadImagePopUI>();
            var cell =
                view.items.Find(item => item.headdata?.icon == icon)
                ?? throw new DriverException($"The pop-up offers no portrait {icon}.");
            game.Click(cell.select);
        }
    }
}
