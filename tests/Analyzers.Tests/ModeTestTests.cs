namespace Windage.Analyzers.Tests;

public sealed class ModeTestTests
{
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

    private const string List =
        "# the modes' own code\nmodes/\nbattle/Story/\nbattle/BattleModes.cs  # the list of modes\n";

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
    [InlineData("new BattlePVEController() is { IsLastArrow: true }", null)]
    [InlineData("(BattleControllerBase)new BattlePVEController() != null", null)]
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

        if (finding is null)
            Assert.True(findings.Count == 0, string.Join("\n", findings));
        else
            Assert.Contains($"{finding}: ask the running mode's rules", Assert.Single(findings));
    }

    [Fact]
    public void A_switch_statement_is_named_once()
    {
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

        Assert.StartsWith("switches on the battle's type", Assert.Single(findings).Split(": ", 2)[1]);
    }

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
        var code = Modes + Shared("Battles.Type == BattleType.PVP");

        var findings = Compiled.FindingsIn(new ModeTestAnalyzer(), path, code, ("src/Game/ModeFolders.txt", List));

        Assert.Equal(allowed ? 0 : 1, findings.Count);
    }

    [Fact]
    public void A_project_without_a_list_of_mode_folders_is_not_held_to_the_rule() =>
        Assert.Empty(
            Compiled.FindingsIn(
                new ModeTestAnalyzer(),
                "src/Game/hud/Hud.cs",
                Modes + Shared("Battles.Type == BattleType.PVP")
            )
        );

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
