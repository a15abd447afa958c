/*
 * Times the loading and closing of the game's data in six bare scenarios and appends a line for
 * each to a text file, without checking anything. The stages are differences between readings of
 * one running stopwatch.
 */
using FrameWork;
using FrameWork.Data;

namespace Windage.Game.Tests.Data;

public class Tmp
{
    [Fact]
    public void Prof()
    {
        for (int i = 0; i < 6; i++)
            Scenario.RunBare(g =>
            {
                var w = System.Diagnostics.Stopwatch.StartNew();
                // The argument true limits both JIT figures to the current thread, so methods
                // compiled on other threads are not counted.
                var j = System.Runtime.JitInfo.GetCompilationTime(true);
                var c = System.Runtime.JitInfo.GetCompiledMethodCount(true);
                DataMgr.Instance.InitTaskDescrition();
                var a = w.ElapsedMilliseconds;
                DataMgr.Instance.InitData(new());
                var b = w.ElapsedMilliseconds;
                DataMgr.Instance.LoadLevelTable();
                var d = w.ElapsedMilliseconds;
                DataMgr.Instance.DisposeDB();
                // AppendAllText makes the file but not its folder, which must exist beforehand.
                File.AppendAllText(
                    "/tmp/datagen/prof",
                    $"assets {a} db {b - a} tables {d - b} close {w.ElapsedMilliseconds - d} jit {(System.Runtime.JitInfo.GetCompilationTime(true) - j).TotalMilliseconds} {System.Runtime.JitInfo.GetCompiledMethodCount(true) - c}\n"
                );
            });
    }
}
