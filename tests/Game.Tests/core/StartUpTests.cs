using FrameWork;

namespace Windage.Game.Tests.Core;

public sealed class StartUpTests
{
    [Fact]
    public void The_chain_ends_with_texts_loaded_and_the_start_screen_gone() =>
        Scenario.Run(game =>
        {
            game.Step(2);
            Assert.False(game.IsShown("StartLoading_"));
            Assert.Equal("Cancel", LanguageController.Instance.GetContent(" Weapon\n011"));
        });
}
