using Windage.Dev;
using Windage.Dev.Plays;

namespace Windage.Game.Tests.Tools;

public sealed class PlayCommandTests
{
    // A script's save has been through the lessons, so it holds the rifle that they buy, not the one they lend.
    [Fact]
    public void A_script_s_new_save_goes_from_the_map_into_the_first_mission() =>
        GameThread.Run(() =>
            Assert.Equal(
                0,
                new PlayCommand().Run([
                    "boot; wait-window MainUI; take-sign-in; click PlayButton; wait-window LevelSelectUI; "
                        + "click StartButton; wait-window StageTaskPageUI",
                ])
            )
        );
}
