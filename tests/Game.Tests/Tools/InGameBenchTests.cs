using System.Reflection;
using System.Xml.Linq;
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

    // The published game's framework is trimmed to what the game reaches; the driver runs on it, so each type and
    // member of the framework that the tool names (and each reference assembly's forwarder to it) must be kept.
    [Fact]
    public void The_published_game_keeps_what_the_driver_names_of_the_framework()
    {
        static HashSet<string> Kept(XDocument roots) =>
            [
                .. roots
                    .Descendants("type")
                    .SelectMany(type =>
                        type.Elements()
                            .Select(member => (string)member.Attribute("name")!)
                            .Append("")
                            .Select(member =>
                                $"{type.Parent!.Attribute("fullname")!.Value} {type.Attribute("fullname")!.Value} {member}"
                            )
                    ),
            ];

        var written = Kept(XDocument.Load(Path.Combine(BuiltGame.RepositoryRoot(), DriverCalls.File)));
        var needed = Kept(DriverCalls.Roots(DriverCalls.ToolAssemblies()));

        Assert.Contains("System.Private.CoreLib System.Runtime.Loader.AssemblyLoadContext add_Resolving", needed);
        Assert.Contains("System.Runtime System.Runtime.CompilerServices.StrongBox`1 ", needed);
        Assert.True(
            needed.IsSubsetOf(written),
            $"{DriverCalls.File} lacks {string.Join(", ", needed.Except(written).Take(5))}: run ./dev driver-calls"
        );
    }
}
