/*
 * Checks how the developer commands read their arguments. One test finds real commands by name and
 * expects each to refuse a wrong option with a message that helps; the other gives a CommandLine a
 * usage of its own and reads back the words, switches and values.
 */
using FrameWork;
using Windage.Dev;

namespace Windage.Game.Tests.Tools;

/// <summary>
/// Neither test starts a game: a refusal has to come while the arguments are being read.
/// </summary>
public sealed class CommandLineTests
{
    /// <summary>
    /// Single makes a misspelt name, or two commands with the same name, fail here rather than let
    /// a test run the wrong command.
    /// </summary>
    private static IDevCommand Command(string name) =>
        Discovery.CreateAll<IDevCommand>(typeof(IDevCommand).Assembly).Single(command => command.Name == name);

    // Each command refuses before it starts anything, naming what it was given and what it takes.
    [Theory]
    [InlineData("bench", "--frobnicate", "--frobnicate", "takes no options")]
    [InlineData("bench", "launch --frobnicate", "--frobnicate", "takes no options")]
    [InlineData("bare", "--frobnicate", "--frobnicate", "takes no options")]
    [InlineData("play", "boot --windw", "--windw", "--window")]
    [InlineData("play", "boot --out", "--out takes a value", "")]
    [InlineData("play", "boot --seed --window", "--seed takes a value", "")]
    [InlineData("play", "boot -window", "'-window'", "--window")]
    [InlineData("missions", "--humn", "--humn", "--human")]
    [InlineData("missions", "100101 --chapter 2", "--chapter", "--chapters")]
    [InlineData("soak", "--seeds 2", "--seeds", "--seed")]
    [InlineData("probe", "--shrt", "--shrt", "--short")]
    [InlineData("record", "--chek", "--chek", "--check")]
    [InlineData("start-profile", "--chek", "--chek", "--check")]
    [InlineData("shot", "MainUI --sizes 640x360", "--sizes", "--size")]
    [InlineData("check", "--verbos", "--verbos", "--verbose")]
    public void A_command_refuses_what_it_does_not_know(string name, string arguments, string named, string listed)
    {
        // Splitting at spaces means that a row cannot hold an argument with a space in it. In
        // "boot --seed --window" the switch must not be swallowed as the seed's value.
        var refusal = Assert.Throws<DriverException>(() => Command(name).Run(arguments.Split(' ')));
        Assert.Contains(named, refusal.Message);
        Assert.Contains(listed, refusal.Message);
    }

    /// <summary>
    /// A leading dash does not by itself make an option: "-5" stays a word, and "-30" is taken as
    /// the value of --yaw.
    /// </summary>
    [Fact]
    public void A_line_reads_the_words_switches_and_options_of_its_usage()
    {
        // The names after the usage are the switches, which take no value; --out and --yaw appear
        // only in the usage, with a placeholder for the value that follows them.
        var usage = "SCRIPT [--window] [--out DIR] [--yaw DEGREES] | --idle|--human";
        var line = new CommandLine(
            ["boot; wait 1", "--out", "pictures", "-5", "--yaw", "-30", "--window", "--human"],
            usage,
            "window",
            "idle",
            "human"
        );
        Assert.Equal(["boot; wait 1", "-5"], line.Words);
        Assert.Equal(("pictures", -30f), (line["out"], line.Get("yaw", 0f)));
        Assert.True(line.Has("window") && line.Has("human") && !line.Has("idle"));
    }
}
