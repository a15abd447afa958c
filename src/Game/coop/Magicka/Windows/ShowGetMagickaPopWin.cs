/*
 * Plays a chest's opening and then reveals its cards one by one. Refresh reads the arguments and
 * either starts the opening through ShowTimeLine or goes straight to StartReveal. The opening ends
 * in OnTimeLineDone, which starts the same reveal, and PauesTimeLine halts it midway until
 * TimeLineContinue. PlayTimeLine is true while the opening runs and decides what a back press
 * does; OnCloseComplete stops whatever is still going.
 */
using System.Collections;
using FrameWork.Data;

namespace FrameWork;

/// <summary>
/// Shows the cards a chest has just given: the chest's opening first, which waits at its pause for Continue, then
/// the cards one after another. The cards are the player's before the window opens; it only shows them.
/// </summary>
public sealed class ShowGetMagickaPopWin : PopupView
{
    public const float CardStep = 0.4f;
    public const float PauseDelay = 0.8f;

    public SceneObject parent = null!,
        cardCell = null!,
        mask = null!;

    // The chest opens over the window's own dimmer, where the player can see it.
    public SceneObject? chestAnchor;
    public UIBtnBase Confirm_btn = null!,
        ContinueBtn = null!;

    public GameObjectPool? itempool { get; private set; }
    public List<PlayerMagicka> infos { get; } = [];
    public AnimatorObject? timeLine { get; private set; }
    public bool showTimeLine { get; private set; }
    public bool PlayTimeLine { get; private set; }
    public string Treasure { get; private set; } = "";

    /// <summary>
    /// Holds the cells of the current reveal in card order; all of them are added, still hidden,
    /// before the first becomes visible.
    /// </summary>
    private readonly List<MagickaCell> shown = [];
    private Routine? reveal;
    private Timer? pauseTimer;

    public override void OnChildStart()
    {
        base.OnChildStart();
        Confirm_btn.AddListener(OnPhysicalBack);
        ContinueBtn.AddListener(TimeLineContinue);
        itempool = new GameObjectPool(cardCell, parent.Transform);
    }

    public override void Refresh(object?[] args)
    {
        ContinueBtn.Owner.SetActive(false);
        Confirm_btn.Owner.SetActive(false);
        infos.Clear();
        base.Refresh([]);
        // A reveal still running from an earlier Refresh walks the shown list, so it is stopped
        // before the pool and that list are emptied.
        reveal?.Stop();
        itempool?.RemoveAll();
        shown.Clear();
        if (args.ElementAtOrDefault(0) is IEnumerable<PlayerMagicka> cards)
            infos.AddRange(cards);
        // The opening plays unless the second argument is a bool that is false: a missing, null or
        // other value counts as true.
        showTimeLine = args.ElementAtOrDefault(1) is not bool play || play;
        Treasure = (args.ElementAtOrDefault(2) as MagickaChestData)?.Treasure ?? "";
        if (showTimeLine)
        {
            // Set before ShowTimeLine, because a chest with no opening runs OnTimeLineDone inside
            // that call, which sets this back to false. Set afterwards, it would stay true and a
            // back press would never close the window.
            PlayTimeLine = true;
            ShowTimeLine();
            mask.SetActive(true);
        }
        else if (infos.Count > 0)
        {
            StartReveal();
            mask.SetActive(false);
        }
    }

    public override void OnPhysicalBack()
    {
        // Confirm comes here too, but it is shown only at the end of the reveal, when PlayTimeLine
        // is already false, so it closes the window.
        if (PlayTimeLine)
            TimeLineContinue();
        else
            CloseSelf();
    }

    public override void OnCloseComplete()
    {
        reveal?.Stop();
        pauseTimer?.Dispose();
        if (timeLine.Exists())
            timeLine!.Owner.Destroy();
        timeLine = null;
        PlayTimeLine = false;
    }

    /// <summary>Called by the chest's opening where it wants the player to tap Continue.</summary>
    public void PauesTimeLine()
    {
        GameDebug.Log("PauesTimeLine");
        // A second call replaces the pending timer, so the delay counts from the latest call.
        pauseTimer?.Dispose();
        var wait = pauseTimer = new Timer(PauseDelay) { AutoKill = true };
        wait.OnComplete += () =>
        {
            GameDebug.Log("PauesTimeLine");
            // The opening may have ended or been destroyed during the 0.8 second delay; then there
            // is nothing to pause and Continue stays hidden.
            if (timeLine is not { } playing || !playing.Exists())
                return;
            playing.Pause();
            ContinueBtn.Owner.SetActive(true);
        };
        wait.Start();
    }

    public void Pause() => timeLine?.Pause();

    public void TimeLineContinue()
    {
        ContinueBtn.Owner.SetActive(false);
        AudioController.Instance.PlayOneShot(AudioName.Stone_04);
        timeLine?.Resume();
    }

    public void ShowTimeLine()
    {
        EventCenter.Dispatch(ConstKey.Newbie_OpenGVEBox);
        if (Assets.Find<Template>(Treasure) is not { } template)
        {
            // A chest without an opening of its own shows its cards at once.
            OnTimeLineDone();
            return;
        }
        var made = template.Instantiate(chestAnchor?.Transform ?? UICommpont.Instance?.SealSilkBagPos);
        timeLine = made.Get<AnimatorObject>();
        // The template was found but carries no animator, so the copy is removed and the cards
        // follow as if there were no opening.
        if (timeLine is null)
        {
            made.Destroy();
            OnTimeLineDone();
            return;
        }
        timeLine.animatorKey = Treasure;
        timeLine.autoKill = true;
        timeLine.OnComplete(OnTimeLineDone);
        AudioController.Instance.PlayOneShot(AudioName.Stone_03);
        timeLine.Play();
        AudioController.Instance.PlayOneShot(AudioName.ShenMoBaoXiang);
    }

    private void OnTimeLineDone()
    {
        PlayTimeLine = false;
        timeLine = null;
        if (infos.Count > 0)
            StartReveal();
    }

    public void PlayerTween() { }

    private void StartReveal() => reveal = StartRoutine(Reveal());

    private IEnumerator Reveal()
    {
        foreach (var tween in Owner.GetAllInChildren<TweenPlayer>())
            tween.Restart();
        // The first pass spawns and fills every cell while hidden, and the second shows them one
        // step apart. With 3 cards they appear at about 0, 0.4 and 0.8 seconds, and Confirm
        // follows at 1.2, since the wait comes after each card, the last included.
        foreach (var card in infos)
            if (itempool?.Spawn() is { } copy && copy.Get<MagickaCell>() is { } cell)
            {
                copy.SetActive(false);
                cell.Refresh([card]);
                shown.Add(cell);
            }
        foreach (var cell in shown)
        {
            cell.Owner.SetActive(true);
            foreach (var tween in cell.Owner.GetAllInChildren<TweenPlayer>())
                tween.Restart();
            AudioController.Instance.PlayOneShot(AudioName.Stone_06);
            cell.DOExpSlider();
            yield return Wait.Seconds(CardStep);
        }
        mask.SetActive(false);
        Confirm_btn.Owner.SetActive(true);
        foreach (var tween in Confirm_btn.Owner.GetAllInChildren<TweenPlayer>())
            tween.Restart();
    }

    /// <summary>The cells shown so far, in the order of the cards.</summary>
    public IReadOnlyList<MagickaCell> Shown => shown;
}
