namespace Windage.Engine.Tests.Core;

public sealed class WorkInTurnTests : EngineTest
{
    // A piece given in turn waits for the one before it, a failing one too, and still belongs to the game that gave it.
    [Fact]
    public async Task Work_given_in_turn_starts_once_the_piece_before_it_has_ended_even_in_failure()
    {
        using var held = new ManualResetEventSlim();
        var isSecondStarted = false;
        var first = Background.InTurn(() =>
        {
            held.Wait(TimeSpan.FromSeconds(10));
            throw new InvalidOperationException("no such table");
        });
        var second = Background.InTurn(() =>
        {
            isSecondStarted = true;
            return Runtime.Current;
        });

        await Task.Delay(100);
        Assert.False(isSecondStarted);
        held.Set();

        var failure = await Assert.ThrowsAsync<InvalidOperationException>(() => first);
        Assert.Equal("no such table", failure.Message);
        Assert.Same(Runtime, await second);
    }
}
