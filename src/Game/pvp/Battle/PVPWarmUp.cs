using System.Runtime.CompilerServices;

namespace FrameWork.Battle;

/// <summary>What an arena match's first hit, kill and score would otherwise stop for, for the battle's warm-up.</summary>
public static class PVPWarmUp
{
    private const string CompileList = "arena";

    public static void Gather(WarmUpList list)
    {
        list.Compile(CompileList, Compile);
        // The player's body is made as the match's opening flies over the map.
        list.Prepare(Player.PVPRolePath);
    }

    /// <summary>Compiles the arena's own generics on this thread, and returns how many methods it prepared.</summary>
    // Unoptimised, so that each call stays a call that compiles its callee for the game's own calls.
    [MethodImpl(MethodImplOptions.NoOptimization)]
    public static int Compile()
    {
        // A hit's and a kill's points, which the score sorts as they come.
        var prepared = Precompiler.Prepare([typeof(List<ScoreItem>)]);
        Precompiler.UseList(default(ScoreItem));
        List<ScoreItem> points = [new(ScoreType.Kill, 2), new(ScoreType.Head, 1)];
        points.Sort();
        var sorted = points.ToArray();
        Array.Sort(sorted);
        _ = points.OrderBy(static item => item.value).ToList();
        Precompiler.UseSet(ShieldMaxType.Skill);
        return prepared + sorted.Length;
    }
}
