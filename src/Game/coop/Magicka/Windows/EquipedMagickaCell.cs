/*
 * Keeps one equipment slot in step with the card it holds. Refresh drops the time handler from the
 * old card, stores the new one, redraws and, for a time-limited card, subscribes so that the time
 * text follows the card's own updates. The card can outlive this binding, so the handler is
 * removed on rebinding, on close and on destruction. A separate event, heard from creation to
 * destruction, replays the equip effect.
 */
namespace FrameWork;

/// <summary>One of the five slots of the spell-card window: its card, or a word that it is empty.</summary>
public sealed class EquipedMagickaCell : UIViewPartBase
{
    public const string EquipEffectName = "ZhuangBei";

    public MagickaEquipEnum type;
    public MagickaCell cell = null!;
    public SceneObject DescribeGo = null!,
        EXPGo = null!,
        IconGO = null!,
        line = null!,
        time_obj = null!,
        EmptyText = null!,
        UnEmpty = null!;
    public TextLabel time_text = null!;
    public SceneObject? EquipEffect;

    public PlayerMagicka? _data { get; private set; }

    protected override void Created()
    {
        EquipEffect ??= Owner.Transform.Find(EquipEffectName)?.Owner;
        EventCenter.Register<MagickaEquipEnum>(ConstKey.Event_RefreshMagickaEquipEffect, RefreshEffect);
    }

    protected override void Destroyed()
    {
        EventCenter.Unregister<MagickaEquipEnum>(ConstKey.Event_RefreshMagickaEquipEffect, RefreshEffect);
        ClearAction();
    }

    protected override void Enabled() => EquipEffect?.SetActive(false);

    public override void OnCloseComplete() => ClearAction();

    /// <summary>Shows the slot's card, or none.</summary>
    public void Refresh(PlayerMagicka? card)
    {
        // Must come before _data is replaced, as ClearAction unsubscribes from the card that _data
        // holds.
        ClearAction();
        _data = card;
        RefreshUI();
        if (card is null)
        {
            cell.levelUpTips?.SetActive(false);
            return;
        }
        if (card.TimeLimit)
        {
            card.OnUpdateTime -= RefreshTime;
            card.OnUpdateTime += RefreshTime;
        }
        // The false marks the card as not from the bag, so a click on it opens the detail window
        // with the choice to take it out.
        cell.Refresh([card, false]);
    }

    public void RefreshUI()
    {
        var has = _data is not null;
        DescribeGo.SetActive(has);
        EXPGo.SetActive(has);
        IconGO.SetActive(has);
        UnEmpty.SetActive(has);
        EmptyText.SetActive(!has);
        var timed = _data is { TimeLimit: true };
        line.SetActive(timed);
        time_obj.SetActive(timed);
        if (timed)
            RefreshTime();
    }

    public void RefreshTime()
    {
        if (_data is { } card)
            time_text.Text = Util.formatDateTimeDayToSec(card.SecondsLeft);
    }

    /// <summary>Replays the equip effect on the slot just filled.</summary>
    public void RefreshEffect(MagickaEquipEnum slot)
    {
        if (EquipEffect is null)
            return;
        // Every slot hears the event. Switching off first clears the effect on the other slots and
        // lets the matching one start again from inactive.
        EquipEffect.SetActive(false);
        if (slot == type)
            EquipEffect.SetActive(true);
    }

    public void ClearAction()
    {
        if (_data is not null)
            _data.OnUpdateTime -= RefreshTime;
    }
}
