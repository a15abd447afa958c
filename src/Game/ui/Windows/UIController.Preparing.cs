using FrameWork.Chapter;
using Windage.Engine.Rendering;

namespace FrameWork;

// The windows that a player meets first in the lobby are loaded and worked out on a worker once the lobby is up, so that
// a first opening only builds its view: working one out on the main thread took a few frames' time, and even a small
// pop-up's megabyte of leftovers brought the collector's pass onto the next window. Windows further away are worked
// out as they open, and are left so, as each plan is kept in memory.
public sealed partial class UIController
{
    // The lobby's first frames are drawn before the worker competes with them.
    private const int FramesBeforePreparing = 10;

    // A window's first opening leaves its new view, a megabyte or more, in the collector's nursery, and the pass that
    // moves it out stops the game for ten milliseconds or more. Made to fall once the window has stood still for a
    // moment, that pass does not fall on the next window's opening.
    private const float StillSeconds = 0.5f;

    private static readonly WinName[] preparedAhead =
    [
        WinName.LevelSelectUI,
        WinName.WeaponTypeUI,
        WinName.BuyingWeaponsUI,
        WinName.LevelUpUI,
        WinName.PlayerInfoUI,
        WinName.TalentUI,
        WinName.SettingWindowUI,
        WinName.NewbieTaskWindowUI,
        WinName.MailUI,
        WinName.EnergyUI,
    ];

    private readonly HashSet<WinName> openedOnce = [];
    private bool isPreparing;
    private IDisposable? lobbyNursery;

    /// <summary>Loads and works out the lobby's windows, and the map's first levels, on a worker. Once is enough.</summary>
    public void PrepareLobbyWindows()
    {
        if (isPreparing)
            return;
        isPreparing = true;
        ChapterController.Instance.ReadLevelsAhead();
        var work = Work(preparedAhead);
        // The arsenal opens on a gun of its offers, which the lobby has not shown: its model was worked out as the
        // window first showed it, in a frame of its own. The talents open on their first talent's clip, likewise.
        List<string> models = [];
        if (WeaponTypeUI.FirstShown() is { } offered)
            models.Add(MenuGuns.PathOf(offered));
        if (TalentUI.FirstClip() is { } clip)
            models.Add(clip);
        var pictures = BuyingWeaponsUI.FirstPictures();
        LevelUpUI.PrepareModelAhead(CultivateSystem.Instance.weaponSystem.currShowWeapon);
        OutstandingIo.Track(Background.Run(() => Prepare(work, withLobby: true, [.. models], pictures)));
    }

    /// <summary>
    /// Loads and works out, on a worker, windows that a battle opens later (its pause and its results), so that
    /// their first opening only builds the view.
    /// </summary>
    public void PrepareWindows(IEnumerable<WinName> windows)
    {
        // Nothing waits for it: the way into the battle goes on meanwhile, and a window that opens first loads its own.
        if (Work(windows) is { Count: > 0 } work)
            _ = Background.Run(() => Prepare(work, withLobby: false, [], []));
    }

    private List<Preparation> Work(IEnumerable<WinName> windows)
    {
        List<Preparation> work = [];
        foreach (var name in windows)
        {
            var model = m_windows[name];
            if (model.m_Template is { } loaded)
                work.Add(new(model, loaded, null));
            else if (model.PathToPrepare() is { } path)
                work.Add(new(model, null, path));
        }
        return work;
    }

    // A game without a window draws no frames to keep smooth, and would only wait for the worker and the collector.
    private void PrepareWhenTheLobbyIsUp()
    {
        GamePlay.Instance.OnGameInit += () =>
        {
            if (Graphics.Device is null)
                return;
            Schedule.AfterFrames(FramesBeforePreparing, PrepareLobbyWindows);
            // The lobby's first frames allocate some thirty megabytes, which the collector's nursery would take in fresh
            // memory of its own until its first pass; kept small from the lobby's first frame until its windows are
            // worked out, it refills the same memory. The windows are worked out once, and so is it kept small once.
            lobbyNursery ??= Schedule.EveryFrame(new Nursery(isKeptSmall: true).Tidy);
        };
        EventCenter.Register<WinName, string>(OpenEvent, CollectAfterFirstOpening);
    }

    // The lobby's own first opening is collected with what its worker prepares.
    private void CollectAfterFirstOpening(WinName window, string stage)
    {
        if (stage == "Complete" && Graphics.Device is not null && openedOnce.Add(window) && isPreparing)
            Schedule.After(StillSeconds, CollectWhileStill, unscaled: true);
    }

    private void CollectWhileStill()
    {
        if (isOnOpenWin || isFreezed || isLoading || uiGameStation != GameStation.UI)
            return;
        // The collector sometimes takes the oldest generation on in the background after a pass asked for here. Asked
        // for again while that one still runs, a blocking pass waited for it to give way, and stopped the game for ten
        // to twenty milliseconds more than its own work: it is asked for once the background one has ended, and the
        // next window's pass, if that comes first, takes both windows' views.
        if (IsCollectingInBackground())
            Schedule.After(StillSeconds, CollectWhileStill, unscaled: true);
        else
            Collector.Collect(1, GCCollectionMode.Forced, blocking: true);
    }

    // Each collection takes the next number as it begins, and its figures are given once it has ended.
    private static bool IsCollectingInBackground() => GC.CollectionCount(0) > GC.GetGCMemoryInfo(GCKind.Any).Index;

    private static void Prepare(List<Preparation> work, bool withLobby, string[] models, List<string> pictures)
    {
        if (withLobby)
            HandBackFreeRoom();
        // A battle's way in goes on beside its windows and is not held up for the nursery.
        var nursery = new Nursery(isKeptSmall: withLobby);
        foreach (var (model, loaded, path) in work)
        {
            try
            {
                var template = loaded ?? Assets.Find<Template>(path!);
                template?.Prepare(nursery.Tidy);
                if (template is not null && path is not null)
                    Schedule.Post(() => model.KeepPrepared(path));
            }
            catch (Exception)
            {
                // The opening loads the window again, and reports there whatever is wrong with it.
            }
        }
        foreach (var path in models)
            Log.Guard(() => Assets.Find<Template>(path)?.Prepare(nursery.Tidy));
        // A weapon's picture is taken of its model, which is then only built.
        foreach (var path in pictures)
            Log.Guard(() => (Assets.Find<Sprite>(path) as ModelSprite)?.Model?.Prepare(nursery.Tidy));
        if (!withLobby)
            return;
        // The first pop-up's sound was read in the frame that opened it.
        Log.Guard(() => AudioManager.Preload(PopupSound));
        Log.Guard(() => LobbyWarmUp.Run());
        // What was built here is kept, and the collector's next passes would move it, for ten milliseconds or more:
        // moved now, while the lobby stands idle, those passes do not fall on the first window that opens. Two passes
        // of the young generations were not enough: the next, as the first window stood still, still took ten to twenty
        // milliseconds. One pass over the whole heap moves it all at once, and hands back the nursery's room that
        // working the windows out took, which the lobby does not fill again.
        HandBackFreeRoom();
        Schedule.Post(() => Instance.lobbyNursery?.Dispose());
    }

    // The start leaves some ten megabytes of the collector's memory free and held, and working the lobby's windows out
    // as much again, which the game would hold for as long as it runs. A full pass that hands it back stopped the game
    // for some twenty milliseconds, ten frames after the lobby was up and once its windows were worked out; in all, the
    // collector's passes from the lobby's first frame to its tenth second stopped it for 90 to 140 ms, against some
    // 90 ms before.
    private static void HandBackFreeRoom() =>
        Collector.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    /// <summary>
    /// Keeps the collector's nursery small while the lobby's windows are worked out. Left to itself the collector lets
    /// the nursery fill some sixteen megabytes (it sizes it by the processor's cache) before each pass, and working the
    /// windows out leaves tens of megabytes of garbage around what it keeps: each pass moved the plans that survived
    /// out of the nursery's memory and took fresh memory for the next, and the game held some fifteen megabytes more at
    /// the lobby from then on. A pass once a megabyte has gone by, between two templates, finds little alive and refills
    /// the same memory, and stops the game for a few milliseconds; a pass every four megabytes held some two megabytes
    /// more.
    /// </summary>
    private sealed class Nursery(bool isKeptSmall)
    {
        private const long MostBytes = 1 << 20;

        private long _allocatedAtPass = GC.GetTotalAllocatedBytes();
        private int _passes = GC.CollectionCount(0);

        /// <summary>Collects the nursery if it has taken enough since the last pass, the collector's own or this.</summary>
        public void Tidy()
        {
            if (!isKeptSmall)
                return;
            if (GC.CollectionCount(0) == _passes)
            {
                if (GC.GetTotalAllocatedBytes() - _allocatedAtPass < MostBytes)
                    return;
                Collector.Collect(0, GCCollectionMode.Forced, blocking: true);
            }
            (_allocatedAtPass, _passes) = (GC.GetTotalAllocatedBytes(), GC.CollectionCount(0));
        }
    }

    /// <summary>A window whose template is loaded already, or the path to load it from.</summary>
    private sealed record Preparation(UIModel Model, Template? Loaded, string? Path);
}
