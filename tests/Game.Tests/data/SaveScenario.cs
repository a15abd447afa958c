/*
 * Runs a test's play between opening the databases and closing them, even when play throws;
 * Reopen, called inside a play, repeats that across a restart to show what was kept.
 */
using FrameWork;
using FrameWork.Data;
using Windage.Dev;

namespace Windage.Game.Tests.Data;

/// <summary>Scenarios with the databases open and nothing else of the game started.</summary>
internal static class SaveScenario
{
    public static DataMgr Save => DataMgr.Instance;

    /// <summary>
    /// Single throws unless the table holds exactly one row.
    /// </summary>
    public static PlayerData Profile => Table<PlayerData>().tableList.Single();

    public static SqlService<T> Table<T>()
        where T : SqlData => Save.GetSqlService<T>();

    public static string PathOf(string file) => Path.Combine(App.DataFolder, file);

    public static void Open() => Save.Init(new AsyncLoadProcess());

    public static void WithSave(Action<GameDriver> play) => Scenario.RunBare(game => Opened(game, play));

    public static void Reopen(this GameDriver game, Action<GameDriver> play)
    {
        // Closed first, so the next run reads from the files; the outer Opened still calls
        // DisposeDB again as it ends.
        Save.DisposeDB();
        game.Restart(next => Opened(next, play));
    }

    public static void Opened(GameDriver game, Action<GameDriver> play)
    {
        Open();
        try
        {
            play(game);
        }
        finally
        {
            Save.DisposeDB();
        }
    }
}
