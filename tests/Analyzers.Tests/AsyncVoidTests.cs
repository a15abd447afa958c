/*
 * Compiles one member at a time into a small class and checks that AsyncVoidAnalyzer reports async
 * code returning void, but not async code returning a Task.
 */
namespace Windage.Analyzers.Tests;

public sealed class AsyncVoidTests
{
    /// <summary>
    /// The same lambda is refused for Tapped, an Action, and accepted for Fetched, a
    /// Func&lt;Task&gt;: the delegate's type decides.
    /// </summary>
    [Theory]
    [InlineData("async void Load() => await Task.Yield();", "Load is async")]
    [InlineData("void Hook() => Tapped += async () => await Task.Yield();", "A lambda is async")]
    [InlineData("async Task Load() => await Task.Yield();", null)]
    [InlineData("void Hook() => Fetched += async () => await Task.Yield();", null)]
    public void An_async_method_or_lambda_that_returns_nothing_is_refused(string member, string? finding)
    {
        var code = $$"""
            using System;
            using System.Threading.Tasks;
            sealed class Screen
            {
                event Action? Tapped;
                event Func<Task>? Fetched;
                {{member}}
            }
            """;

        var findings = Compiled.Findings(new AsyncVoidAnalyzer(), code);

        // Null expects silence; otherwise exactly one finding.
        if (finding is null)
            Assert.Empty(findings);
        else
            Assert.Contains(finding, Assert.Single(findings));
    }
}
