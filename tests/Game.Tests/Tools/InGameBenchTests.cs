using System.Reflection;
using Windage.Dev;
using Windage.Dev.Bench;

namespace Windage.Game.Tests.Tools;

public sealed class InGameBenchTests
{
    // In the game's process, what the game does not bring comes from the tool's folder; what the folder lacks too is
    // left for the runtime to report, rather than handed over as a path to nothing.
    [Theory]
    [InlineData("Windage.Packer", true)]
    [InlineData("Windage.Missing", false)]
    public void The_tool_folder_answers_only_for_what_it_holds(string name, bool isHeld)
    {
        using var tool = new ScratchFolder();
        var held = Path.Combine(tool.Path, "Windage.Packer.dll");
        File.WriteAllText(held, "");

        Assert.Equal(isHeld ? held : null, InGameBench.Find(tool.Path, new AssemblyName(name)));
    }
}
