using Windage.Dev.Plays;
using Windage.Engine.Content;

namespace Windage.Game.Tests.Harness;

public sealed class PlayLineTests
{
    [Fact]
    public void Lines_split_at_semicolons_but_not_inside_quotes_or_comments()
    {
        var lines = PlayLine.Parse("# opening\nstep; wait-for \"a; b\" 2 # then; more", "demo.play");

        Assert.Equal(
            ["step", "wait-for|a; b|2"],
            lines.Select(line => string.Join('|', line.Words.Prepend(line.Verb)))
        );
    }

    [Theory]
    [InlineData("step\nwiat 1", "demo.play:2: unknown verb 'wiat'")]
    [InlineData("step\nwait", "demo.play:2: expected 'wait SECONDS'")]
    [InlineData("step\nwait soon", "demo.play:2: expected a number")]
    [InlineData("step\nwait-for nothing 1", "demo.play:2: Waited 1 s in vain for the node 'nothing'")]
    public void A_failing_line_is_named(string script, string expected) =>
        Scenario.RunBare(game =>
        {
            var failure = Assert.Throws<ContentException>(() =>
                PlayLine.Parse(script, "demo.play").ForEach(line => line.Run(new Play(game, "")))
            );

            Assert.StartsWith(expected, failure.Message);
        });
}
