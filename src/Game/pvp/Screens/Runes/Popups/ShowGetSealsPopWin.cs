/*
 * Presents a list of runes, after a chest animation when a chest is given. Refresh clears the last
 * showing, reads the arguments and either starts the opening or goes straight to the reveal. The
 * opening pauses once and waits for TimeLineContinue; its Completed event leads to OnOpened, which
 * starts Reveal, and Finish then unlocks the buttons. PlayTimeLine and reveal record which stage
 * is running, and OnPhysicalBack reads both to decide what Back does.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// Shows the runes just got: a chest opens, pausing once for the player to go on, then the runes appear one by one.
/// Without a chest, or with a false flag, the runes appear at once. Back during the opening goes on with it.
/// </summary>
public sealed class ShowGetSealsPopWin : PopupView
{
    private const float PauseAfter = 0.8f;
    private const float RevealStep = 0.25f;
    private const int SmallCellsFrom = 4;

    public Transform parent = null!,
        smallParent = null!;
    public SealItem bigCell = null!,
        smallCell = null!;
    public UIBtnBase Confirm_btn = null!,
        Cancel_btn = null!,
        ContinueBtn = null!;
    public SceneObject mask = null!;
    public RuneChestOpening timeLine = null!;
    public ScrollView? smallScroll;

    public List<SealInfo> infos { get; private set; } = [];
    public ChestData? chest_data { get; private set; }
    public bool showTimeLine { get; private set; }
    /// <summary>
    /// True from the start of the opening until it completes or the popup closes.
    /// </summary>
    public bool PlayTimeLine { get; private set; }

    /// <summary>Whether every rune got is on show.</summary>
    public bool isRevealed { get; private set; }

    private GameObjectPool itempool = null!,
        smallItempool = null!;
    /// <summary>
    /// Not null only while runes are appearing, which is what keeps Back from closing the popup
    /// then.
    /// </summary>
    private Routine? reveal;
    private IDisposable? pauseTimer;

    public override void OnChildStart()
    {
        base.OnChildStart();
        Confirm_btn.AddListener(OnPhysicalBack);
        Cancel_btn.AddListener(OnPhysicalBack);
        ContinueBtn.AddListener(TimeLineContinue);
        itempool = new(bigCell.Owner, parent);
        smallItempool = new(smallCell.Owner, smallParent);
        timeLine.Completed += OnOpened;
    }

    public override void Refresh(object?[] args)
    {
        // Hidden again at every opening: the last one's runes left it showing.
        Confirm_btn.Owner.SetActive(false);
        Cancel_btn.IsInteractable = false;
        ContinueBtn.Owner.SetActive(false);
        infos = [];
        chest_data = null;
        isRevealed = false;
        base.Refresh([]);
        itempool.RemoveAll();
        smallItempool.RemoveAll();
        // Stops a reveal left from the last showing, which would otherwise go on switching on
        // cells just returned to the pools.
        StopReveal();
        timeLine.Owner.SetActive(false);
        showTimeLine = true;
        if (args.Length > 0)
        {
            infos = args[0] as List<SealInfo> ?? [];
            // The second argument may be a chest or a flag. A flag leaves the chest null, so the
            // runes then appear at once whichever value it has.
            chest_data = args.ElementAtOrDefault(1) as ChestData;
            showTimeLine = args.ElementAtOrDefault(1) is not bool flag || flag;
        }
        // A chest opens only for a chest; runes from elsewhere are shown at once.
        if (!showTimeLine || chest_data is null)
        {
            // With nothing to reveal, Finish is not reached, so the cancel button is unlocked here
            // to let the player leave.
            if (infos.Count > 0)
                StartReveal();
            else
                Cancel_btn.IsInteractable = true;
            mask.SetActive(false);
            return;
        }
        // Set before the timeline starts, because the pause timer and Back both check it.
        PlayTimeLine = true;
        ShowTimeLine();
        mask.SetActive(true);
    }

    public void ShowTimeLine()
    {
        EventCenter.Dispatch(ConstKey.Newbie_OpenPVPBox);
        timeLine.Owner.SetActive(true);
        timeLine.SetData(infos, chest_data);
        PauesTimeLine();
        timeLine.Play();
    }

    /// <summary>Holds the opening once, a moment after it starts, until the player goes on.</summary>
    public void PauesTimeLine()
    {
        // Drops a timer still waiting, so that one opening is not paused twice.
        pauseTimer?.Dispose();
        pauseTimer = Schedule.After(
            PauseAfter,
            () =>
            {
                pauseTimer = null;
                // The opening may have ended before the 0.8 s ran out; pausing then would bring up
                // the continue button over the runes.
                if (!PlayTimeLine)
                    return;
                timeLine.Pause();
                ContinueBtn.Owner.SetActive(true);
            }
        );
    }

    public void TimeLineContinue()
    {
        ContinueBtn.Owner.SetActive(false);
        timeLine.Resume();
    }

    public void Pause() => timeLine.Pause();

    public override void OnPhysicalBack()
    {
        // During the opening Back only resumes it; during the reveal it does nothing; otherwise it
        // closes. The confirm and cancel buttons follow the same rule, as they call this method.
        if (PlayTimeLine)
            TimeLineContinue();
        else if (reveal is null)
            CloseSelf();
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        // Ends the routine and the timer with the popup, so neither acts on it after it has
        // closed.
        StopReveal();
        pauseTimer?.Dispose();
        pauseTimer = null;
        PlayTimeLine = false;
    }

    private void OnOpened()
    {
        PlayTimeLine = false;
        pauseTimer?.Dispose();
        pauseTimer = null;
        timeLine.Owner.SetActive(false);
        // An opening that yields no runes skips the reveal but still ends in Finish, which takes
        // the mask away and shows the confirm button.
        if (infos.Count > 0)
            StartReveal();
        else
            Finish();
    }

    private void StartReveal()
    {
        StopReveal();
        reveal = StartRoutine(Reveal());
    }

    private void StopReveal()
    {
        reveal?.Stop();
        reveal = null;
    }

    private IEnumerator Reveal()
    {
        foreach (var tween in Owner.GetAllInChildren<TweenPlayer>())
            tween.Restart();
        var cells = new List<SealItem>();
        // Up to three runes get a big cell each, even when two are alike. From four on, equal IDs
        // share a small cell with a count: four runes of which two match make three cells.
        if (infos.Count < SmallCellsFrom)
        {
            foreach (var rune in infos)
                cells.Add(Cell(itempool, rune, ""));
        }
        else
        {
            foreach (var group in infos.GroupBy(rune => rune.ID))
                cells.Add(Cell(smallItempool, group.First(), Text("Seal.times", group.Count())));
        }
        // All cells were built hidden, so they can be shown one at a time, 0.25 s apart. With
        // three cells the last appears after 0.5 s and Finish runs at about 0.75 s.
        foreach (var cell in cells)
        {
            cell.Owner.SetActive(true);
            Content(cell)?.SetActive(true);
            RuneCardLooks.Replay(cell.Owner);
            // Keeps the list scrolled to its bottom as each small cell appears, so the newest one
            // is in view.
            if (cell.Transform.Parent == smallParent && smallScroll is not null)
                smallScroll.NormalizedPosition = smallScroll.NormalizedPosition with { Y = 0 };
            yield return Wait.Seconds(RevealStep);
        }
        // Cleared before Finish unlocks the buttons, since Back ignores presses while this is set.
        // Both callers start the routine only with at least one rune, so it has waited at least
        // once before it gets here.
        reveal = null;
        Finish();
    }

    private void Finish()
    {
        isRevealed = true;
        Cancel_btn.IsInteractable = true;
        mask.SetActive(false);
        Confirm_btn.Owner.SetActive(true);
        RuneCardLooks.Replay(Confirm_btn.Owner);
    }

    private static SealItem Cell(GameObjectPool pool, SealInfo rune, string count)
    {
        var copy = pool.Spawn();
        var cell = copy.Require<SealItem>();
        // The copy and its content stay hidden until Reveal reaches this cell. Big cells pass an
        // empty count, which leaves their number label alone.
        copy.SetActive(false);
        Content(cell)?.SetActive(false);
        if (count.Length > 0 && cell.Transform.FindDescendant("num")?.Owner.Get<TextLabel>() is { } label)
            label.Text = count;
        cell.Refresh(rune, true, false, false);
        return cell;
    }

    private static SceneObject? Content(SealItem cell) => cell.Transform.Find("content")?.Owner;
}
