using FrameWork;
using FrameWork.Battle;
using Windage.Engine;
using Windage.Engine.UI;

namespace Windage.Game.Tests.Coop;

public class CoopSquadListTests
{
    // A team-mate who passes the player slides up over the player's row, which steps down out of sight and shows again
    // at its new place: on the short list and on the held board alike, no name is drawn across another, and a moment
    // later every row stands whole at its place.
    [Theory]
    [InlineData(false, 58)]
    [InlineData(true, 120)]
    public void A_team_mate_who_passes_the_player_never_draws_a_row_across_another(bool boardHeld, float rowHeight) =>
        Scenario.Run(game =>
        {
            var coop = game.EnterCoop();
            var scores = coop.GetCtrl<BattleGVEValueController>()!.gveRoleScoreList;
            var hud = UIController.Instance.View<GVEHudUI>(WinName.GVEHUDUI)!;
            var rows = (
                boardHeld
                    ? hud.GetAllInChildren<GVEDetailRankItem>(includeInactive: true).Cast<GVERankRow>()
                    : hud.GetAllInChildren<GVESmallRankItem>(includeInactive: true)
            )
                .Where(row => row.info != null)
                .ToList();
            Assert.Equal(3, rows.Count);
            var board = hud.GetInChildren<GVEDetailRank>()!;
            if (boardHeld)
                board.OnDetailButtonDown();
            game.StepSeconds(1);

            var (player, mate) = (scores[0], scores[1]);
            Assert.Equal(Player.player.role, player.role);
            (player.Rank, mate.Rank) = (2, 1);
            for (var step = 0; step < 12; step++)
            {
                game.StepSeconds(0.1f);
                var seen = Seen(rows);
                Assert.NotEmpty(seen);
                foreach (var a in seen)
                foreach (var b in seen.Where(b => b != a))
                    Assert.True(
                        MathF.Abs(a.rectTransform.AnchoredPosition.Y - b.rectTransform.AnchoredPosition.Y) >= rowHeight,
                        $"{a.nameText.Text} is drawn across {b.nameText.Text}"
                    );
            }

            game.StepSeconds(0.5f);
            Assert.Equal(3, Seen(rows).Count);
            Assert.All(rows, row => Assert.Equal(row.Position(row.info!.Rank), row.rectTransform.AnchoredPosition));
        });

    // The rows whose names a player can read now.
    private static List<GVERankRow> Seen(List<GVERankRow> rows)
    {
        var drawn = UISystem.Current.DrawnInOrder();
        return rows.Where(row => drawn.Any(d => d.Graphic == row.nameText && d.Opacity > 0.5f)).ToList();
    }
}
