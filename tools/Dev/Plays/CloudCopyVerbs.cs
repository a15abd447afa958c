using FrameWork;
using FrameWork.Data;
using Windage.Dev.Probes;

namespace Windage.Dev.Plays;

/// <summary>The verbs that give the game a cloud copy as a hostile user crafts one, and move the account on past it.</summary>
public static class CloudCopyVerbs
{
    /// <summary>
    /// Puts a crafted copy of the save (a craft of the probes: role-locked, cups, rune-twice and the others) in the
    /// server's store, as a copy kept from before the server judged copies, and takes the save for another
    /// computer's, so that the next start downloads the copy and judges it.
    /// </summary>
    [PlayVerb]
    public static void CraftCloudCopy(Play play, string craft)
    {
        var account = GamePlay.ServerUserId;
        var copy = CraftedCopy.Of(CloudRecords.Named(DataMgr.Instance.PlayerSql2Json()!, account), craft);
        RecordedCopy.Store(App.DataFolder, account, copy);
        Preferences.SetString(DataMgr.SaveStampKey, "from another computer");
        Preferences.Save();
    }

    /// <summary>
    /// Ends the arena's running season and pays it, as the arena's lobby does once the season has turned, so that the
    /// server hears that it was paid.
    /// </summary>
    [PlayVerb]
    public static void EndArenaSeason(Play play)
    {
        RecordedCopy.Arrange(play.Game, "arena-season");
        RecordedCopy.Arrange(play.Game, "arena-paid");
    }

    /// <summary>Fails unless the save stands in the arena's running season, or in none yet.</summary>
    [PlayVerb]
    public static void ExpectArenaSeasonRunning(Play play)
    {
        play.Game.Step();
        var running = SeasonSystem.Instance.realCurrentSeasonInfo?.id;
        if (DataMgr.Instance.GetSqlService<PlayerSeasonData>().Where() is { } row && row.currentID != running)
            throw play.Game.Failure($"The save stands in the arena's season {row.currentID}; season {running} runs.");
    }
}
