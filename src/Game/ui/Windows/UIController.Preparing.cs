using FrameWork.Chapter;
using Windage.Engine.Rendering;

namespace FrameWork;

// The large windows that a player meets first in the lobby are loaded and worked out on a worker once the lobby is up,
// so that a first opening only builds its view: working one out on the main thread took a few frames' time. Small
// windows are worked out quickly enough when they open, and are left so, as each plan is kept in memory.
public sealed partial class UIController
{
    // The lobby's first frames are drawn before the worker competes with them.
    private const int FramesBeforePreparing = 10;

    private static readonly WinName[] preparedAhead =
    [
        WinName.LevelSelectUI,
        WinName.WeaponTypeUI,
        WinName.BuyingWeaponsUI,
        WinName.LevelUpUI,
        WinName.PlayerInfoUI,
        WinName.TalentUI,
    ];

    private bool isPreparing;

    /// <summary>Loads and works out the lobby's windows, and the map's first levels, on a worker. Once is enough.</summary>
    public void PrepareLobbyWindows()
    {
        if (isPreparing)
            return;
        isPreparing = true;
        ChapterController.Instance.ReadLevelsAhead();
        List<Preparation> work = [];
        foreach (var name in preparedAhead)
        {
            var model = m_windows[name];
            if (model.m_Template is { } loaded)
                work.Add(new(model, loaded, null));
            else if (model.PathToPrepare() is { } path)
                work.Add(new(model, null, path));
        }
        OutstandingIo.Track(Background.Run(() => Prepare(work)));
    }

    private void PrepareWhenTheLobbyIsUp() =>
        GamePlay.Instance.OnGameInit += () =>
        {
            // A game without a window draws no frames to keep smooth, and would only wait for the worker.
            if (Graphics.Device is not null)
                Schedule.AfterFrames(FramesBeforePreparing, PrepareLobbyWindows);
        };

    private static void Prepare(List<Preparation> work)
    {
        foreach (var (model, loaded, path) in work)
        {
            try
            {
                var template = loaded ?? Assets.Find<Template>(path!);
                template?.Prepare();
                if (template is not null && path is not null)
                    Schedule.Post(() => model.KeepPrepared(path));
            }
            catch (Exception)
            {
                // The opening loads the window again, and reports there whatever is wrong with it.
            }
        }
        Log.Guard(() => LobbyWarmUp.Run());
        // What was built here is kept, and the collector's next pass would move it, for ten milliseconds or more:
        // moved now, while the lobby stands idle, that pass does not fall on the first window that opens.
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
    }

    /// <summary>A window whose template is loaded already, or the path to load it from.</summary>
    private sealed record Preparation(UIModel Model, Template? Loaded, string? Path);
}
