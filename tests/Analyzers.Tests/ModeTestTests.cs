/*
 * Checks what ModeTestAnalyzer reports when code asks which battle mode is running or names a
 * mode's controller. Each test builds a small program from mode declarations and a Hud class, and
 * gives it to Compiled with a made-up path, which returns findings as "line: message". Beside it
 * usually goes a ModeFolders.txt, whose entries decide which paths are a mode's own code and so
 * exempt. The programs are compiled and analysed but never run, so their members may simply return
 * null.
 */
namespace Windage.Analyzers.Tests;

public sealed class ModeTestTests
{
    /// <summary>
    /// Every name that a question uses must be declared here, since Compiled fails a fixture that
    /// has compiler errors. This text shares a file with the question, under the shared path, so
    /// the rows that expect nothing also require that these declarations bring no finding of their
    /// own.
    /// </summary>
    private const string Modes = """
        namespace FrameWork.Battle
        {
            public enum BattleType { PVP, PVE, Hunt }
            public abstract class BattleControllerBase { public abstract BattleType GetBattleType(); }
            public sealed class BattlePVEController : BattleControllerBase
            {
                public bool IsLastArrow;
                public override BattleType GetBattleType() => BattleType.PVE;
            }
            public sealed class BattlePVPController : BattleControllerBase
            {
                public override BattleType GetBattleType() => BattleType.PVP;
            }
            public static class Battles
            {
                public static BattleControllerBase? Current => null;
                public static BattleType Type => BattleType.PVE;
                public static BattleType? Last => null;
            }
        }
        """;

    /// <summary>
    /// Covers the forms that the path test relies on: a whole-line comment, folders ending in a
    /// slash, and a single file with a comment after it.
    /// </summary>
    private const string List =
        "# the modes' own code\nmodes/\nbattle/Story/\nbattle/BattleModes.cs  # the list of modes\n";

    /// <summary>
    /// Null means that the question is allowed: a null check, a test for the base class or a
    /// comparison of text does not single out a mode by its type. The wording depends on the form:
    /// testing Battles.Current for BattlePVEController "tests for" it, while creating one only
    /// "names" it, even when it is cast to its base.
    /// </summary>
    [Theory]
    [InlineData("Battles.Type == BattleType.PVP", "compares the battle's type")]
    [InlineData("BattleType.Hunt != Battles.Type", "compares the battle's type")]
    [InlineData("Battles.Last == BattleType.PVP", "compares the battle's type")]
    [InlineData("Battles.Type is BattleType.PVE", "matches the battle's type")]
    [InlineData("Battles.Type is not (BattleType.PVE or BattleType.Hunt)", "matches the battle's type")]
    [InlineData("Battles.Type switch { BattleType.PVP => true, _ => false }", "switches on the battle's type")]
    [InlineData("Battles.Current is BattlePVEController", "tests for BattlePVEController")]
    [InlineData("Battles.Current is BattlePVEController { IsLastArrow: true }", "tests for BattlePVEController")]
    [InlineData("Battles.Current is BattlePVPController arena && arena != null", "tests for BattlePVPController")]
    [InlineData("Battles.Current as BattlePVEController != null", "tests for BattlePVEController")]
    [InlineData("((BattlePVEController)Battles.Current!).IsLastArrow", "tests for BattlePVEController")]
    [InlineData(
        "Battles.Current is { } running && running.GetBattleType() == BattleType.PVE",
        "compares the battle's type"
    )]
    [InlineData("Battles.Current is not null", null)]
    [InlineData("Battles.Current is BattleControllerBase", null)]
    [InlineData("new BattlePVEController() is { IsLastArrow: true }", "names BattlePVEController")]
    [InlineData("(BattleControllerBase)new BattlePVEController() != null", "names BattlePVEController")]
    [InlineData("Battles.Type.ToString() == \"PVE\"", null)]
    public void Shared_code_that_asks_which_mode_runs_is_named(string question, string? finding)
    {
        var code = Modes + Shared(question);

        var findings = Compiled.FindingsIn(
            new ModeTestAnalyzer(),
            "src/Game/hud/Hud.cs",
            code,
            ("src/Game/ModeFolders.txt", List)
        );

        // One question gives exactly one finding, so a type test with a property pattern must not
        // be reported again for the property. The joined findings serve as the failure message, to
        // show what was reported unexpectedly.
        if (finding is null)
            Assert.True(findings.Count == 0, string.Join("\n", findings));
        else
            Assert.Contains($"{finding}: ask the running mode's rules", Assert.Single(findings));
    }

    // The modes' own code, in a mode's folder, hands out its controller as a mode's code may; shared code that takes it
    // names the mode as much as a test of its type does.
    private const string ModesOwnCode = """
        namespace FrameWork.Battle
        {
            public enum BattleType { PVP, PVE }
            public interface IMissionPlay { bool IsLastArrow { get; } }
            public abstract class BattleControllerBase
            {
                public bool IsResult;
                public abstract BattleType GetBattleType();
            }
            public abstract class MissionLevelController : BattleControllerBase
            {
                public void EnterBattle(int id) { }
            }
            public sealed class BattlePVEController : MissionLevelController, IMissionPlay
            {
                public static BattlePVEController Mode => null!;
                public bool IsLastArrow { get; set; }
                public event System.Action? Won;
                public void Pause() => Won?.Invoke();
                public override BattleType GetBattleType() => BattleType.PVE;
            }
            public static class Battles
            {
                public static BattleControllerBase Running => null!;
                public static BattlePVEController Story => null!;
                public static IMissionPlay? Mission => null;
                public static MissionLevelController Missions => null!;
                public static T Mode<T>() where T : class => null!;
            }
        }
        """;

    /// <summary>
    /// One expression can bring several findings, so it may stand in several rows, each asking for
    /// one of them: Battles.Story.IsLastArrow both hands out the controller and reads its member.
    /// The rows with null go through an interface or an abstract base, which name no single mode.
    /// </summary>
    [Theory]
    [InlineData("Battles.Story.IsLastArrow", "hands out a BattlePVEController")]
    [InlineData("Battles.Story.IsLastArrow", "reads BattlePVEController.IsLastArrow")]
    [InlineData("BattlePVEController.Mode.IsResult", "names BattlePVEController")]
    [InlineData("BattlePVEController.Mode.IsResult", "reads BattlePVEController.Mode")]
    [InlineData("Battles.Mode<BattlePVEController>() != null", "names BattlePVEController")]
    [InlineData("System.Array.Empty<FrameWork.Battle.BattlePVEController>().Length == 0", "names BattlePVEController")]
    [InlineData("typeof(BattlePVEController) != null", "names BattlePVEController")]
    [InlineData("Battles.Story is { } story && story.IsResult", "hands out a BattlePVEController")]
    [InlineData("(System.Action)Battles.Story.Pause != null", "reads BattlePVEController.Pause")]
    [InlineData("Battles.Mission?.IsLastArrow == true", null)]
    [InlineData("Battles.Mode<IMissionPlay>() != null", null)]
    [InlineData("Battles.Running.IsResult", null)]
    [InlineData("Battles.Missions is MissionLevelController missions && missions.IsResult", null)]
    [InlineData("Missions(Battles.Missions)", null)]
    public void Shared_code_that_names_a_modes_controller_is_named(string code, string? finding)
    {
        // Asks must stay on the sixth line and Mine on the seventh, because the assertions below
        // pick findings by those numbers.
        var shared = $$"""
            namespace FrameWork
            {
                using FrameWork.Battle;
                static class Hud
                {
                    static bool Asks() => {{code}};
                    static bool Mine(BattlePVEController story) => story == null;
                    static bool Missions(MissionLevelController missions) { missions.EnterBattle(1); return true; }
                }
            }
            """;

        var findings = Compiled.FindingsIn(
            new ModeTestAnalyzer(),
            [("src/Game/battle/Story/Modes.cs", ModesOwnCode), ("src/Game/hud/Hud.cs", shared)],
            ("src/Game/ModeFolders.txt", List)
        );

        // Only the line that asks; the helper that takes the story's controller is named on its own line.
        var asked = findings.Where(found => found.StartsWith("6: ", StringComparison.Ordinal)).ToList();
        // The other lines' findings are left out of the check but shown when it fails.
        if (finding is null)
            Assert.True(asked.Count == 0, string.Join("\n", findings));
        else
            Assert.Contains($"6: {finding}: ask the running mode's rules", string.Join("\n", asked));
        Assert.Contains(findings, found => found.StartsWith("7: names BattlePVEController", StringComparison.Ordinal));
    }

    /// <summary>
    /// Two case labels name a mode, yet the whole switch must give one finding, not one for each
    /// label.
    /// </summary>
    [Fact]
    public void A_switch_statement_is_named_once()
    {
        // Hud stands outside any namespace here and has no using directive, so the battle types
        // are written with their full names.
        var code =
            Modes
            + """
                static class Hud
                {
                    static int Pick()
                    {
                        switch (FrameWork.Battle.Battles.Type)
                        {
                            case FrameWork.Battle.BattleType.PVP: return 1;
                            case FrameWork.Battle.BattleType.Hunt: return 2;
                            default: return 0;
                        }
                    }
                }
                """;

        var findings = Compiled.FindingsIn(
            new ModeTestAnalyzer(),
            "src/Game/hud/Hud.cs",
            code,
            ("src/Game/ModeFolders.txt", List)
        );

        // Splitting at the first ": " alone drops the line number and keeps the message whole,
        // though it has a colon of its own.
        Assert.StartsWith("switches on the battle's type", Assert.Single(findings).Split(": ", 2)[1]);
    }

    /// <summary>
    /// Entries count from the list's own folder, src/Game, so src/Other/modes is not covered. A
    /// folder covers what lies deeper, such as modes/Hunting, but must match as a whole name:
    /// modesextra is not modes, and BattleModes2.cs is not BattleModes.cs.
    /// </summary>
    [Theory]
    [InlineData("src/Game/modes/Hunting/Hud.cs", true)]
    [InlineData("src/Game/battle/Story/Hud.cs", true)]
    [InlineData("src/Game/battle/BattleModes.cs", true)]
    [InlineData("src/Game/battle/BattleModes2.cs", false)]
    [InlineData("src/Game/battle/Hud.cs", false)]
    [InlineData("src/Game/modesextra/Hud.cs", false)]
    [InlineData("src/Other/modes/Hud.cs", false)]
    public void A_modes_own_folders_and_the_listed_files_may_name_modes(string path, bool allowed)
    {
        // The question is the same for each path and is refused in shared code, so only the path
        // can change the result.
        var code = Modes + Shared("Battles.Type == BattleType.PVP");

        var findings = Compiled.FindingsIn(new ModeTestAnalyzer(), path, code, ("src/Game/ModeFolders.txt", List));

        Assert.Equal(allowed ? 0 : 1, findings.Count);
    }

    /// <summary>
    /// No ModeFolders.txt is passed, and the comparison that gives one finding in the same Hud.cs
    /// with a list must give none.
    /// </summary>
    [Fact]
    public void A_project_without_a_list_of_mode_folders_is_not_held_to_the_rule() =>
        Assert.Empty(
            Compiled.FindingsIn(
                new ModeTestAnalyzer(),
                "src/Game/hud/Hud.cs",
                Modes + Shared("Battles.Type == BattleType.PVP")
            )
        );

    /// <summary>
    /// The question must be a bool expression, as it becomes the body of Asks. The using directive
    /// sits inside the namespace because this text follows Modes in one file, where a using at the
    /// top level would come after a declaration and not compile.
    /// </summary>
    private static string Shared(string question) =>
        $$"""

            namespace FrameWork
            {
                using FrameWork.Battle;
                static class Hud
                {
                    static bool Asks() => {{question}};
                }
            }
            """;
}
