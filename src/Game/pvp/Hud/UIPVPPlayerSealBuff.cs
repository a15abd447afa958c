/*
 * Follows the player through state events. OnAddState reads the time left from the state itself
 * and shows the icon, Update counts the three numbers down about once a second, and OnRemoveState
 * hides the icon. The countdowns only feed the text: reaching zero hides nothing, so hiding an
 * icon is left to the events.
 */
namespace FrameWork;

/// <summary>
/// Icons with countdowns of three timed states on the player: invisibility from a skill, the full block and the
/// deepened poison. The HUD opens it without listening, so it stays hidden until a caller starts it.
/// </summary>
public sealed class UIPVPPlayerSealBuff : UIViewPartBase
{
    private const string SkillSource = "skill";

    public SceneObject content = null!;
    public SceneObject InvisibleObj = null!,
        blockObj = null!,
        poisonObj = null!;
    public TextLabel countDownText = null!,
        countDownTextBlock = null!,
        poisoncountDownText = null!;

    [RuntimeOnly]
    public List<SealBuffItem> inUseItems { get; } = [];

    [RuntimeOnly]
    public float countDown,
        countDownBlock,
        poisoncountDown,
        times;

    private static Role? PlayerRole => Player.player.role;

    protected override void Created()
    {
        base.Created();
        content.SetActive(false);
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        Listen(false);
    }

    /// <summary>Starts or stops following the player's states.</summary>
    public void Listen(bool on)
    {
        HudEvents.Set<IRole, ISpecialState>(on, SpecialStateElement.AddedEvent, OnAddState);
        HudEvents.Set<IRole, IRole, HitMaterial, IArrow>(on, ConstKey.Event_PVP_OnRoleDie, OnRoleDie);
        HudEvents.Set<IRole, ISpecialState>(on, SpecialStateElement.RemovedEvent, OnRemoveState);
    }

    protected override void Update()
    {
        foreach (var item in inUseItems)
            item.UpdateSeal();
        // One clock drives all three countdowns, so they step together, each time more than a
        // second has built up.
        times += Time.Delta;
        if (times <= 1)
            return;
        times = 0;
        // The numbers go down whether or not their icon is shown; OnAddState sets the right one
        // afresh when its state starts.
        countDown--;
        countDownBlock--;
        poisoncountDown--;
        countDownText.Text = Seconds(countDown);
        countDownTextBlock.Text = Seconds(countDownBlock);
        poisoncountDownText.Text = Seconds(poisoncountDown);
    }

    /// <summary>
    /// The cast drops the fraction, so 4.7 seconds reads "4".
    /// </summary>
    private static string Seconds(float value) => ((int)value).ToString(Util.Culture);

    private void OnAddState(IRole role, ISpecialState state)
    {
        // Only states of the living player count, and the role must carry the element that the
        // timers are read from.
        if (role != PlayerRole || role.isDead || role.GetElement<SpecialStateElement>() is not { } states)
            return;
        switch (state.specialStateID)
        {
            case SpecialStateID.Invisible:
                if (states.GetState(SpecialStateID.Invisible) is not TimerSpeicalState invisible)
                    return;
                // A first argument other than "skill" keeps the invisibility off the screen. With
                // no arguments at all the pattern doesn't match, and the icon does appear.
                if (invisible.args is [var first, ..] && first as string != SkillSource)
                    return;
                countDown = invisible.timer;
                Show(InvisibleObj, countDownText, countDown);
                break;
            case SpecialStateID.FullBlock:
                // A state without a timer counts as 0 seconds, yet its icon is still shown.
                countDownBlock = (states.GetState(SpecialStateID.FullBlock) as ITimerState)?.timer ?? 0;
                Show(blockObj, countDownTextBlock, countDownBlock);
                break;
            case SpecialStateID.DeepenPoison:
                poisoncountDown = (states.GetState(SpecialStateID.DeepenPoison) as ITimerState)?.timer ?? 0;
                Show(poisonObj, poisoncountDownText, poisoncountDown);
                break;
        }
    }

    private void Show(SceneObject icon, TextLabel text, float seconds)
    {
        // Created hides the content, so each start turns it on along with the icon.
        content.SetActive(true);
        icon.SetActive(true);
        text.Text = Seconds(seconds);
    }

    private void OnRemoveState(IRole role, ISpecialState state)
    {
        if (role != PlayerRole)
            return;
        var icon = state.specialStateID switch
        {
            SpecialStateID.Invisible => InvisibleObj,
            SpecialStateID.FullBlock => blockObj,
            SpecialStateID.DeepenPoison => poisonObj,
            _ => null,
        };
        // Other states give null and change nothing.
        icon?.SetActive(false);
    }

    private void OnRoleDie(IRole dead, IRole? killer, HitMaterial material, IArrow? arrow)
    {
        if (dead != PlayerRole)
            return;
        InvisibleObj.SetActive(false);
        blockObj.SetActive(false);
    }
}
