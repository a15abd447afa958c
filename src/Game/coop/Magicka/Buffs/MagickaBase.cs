using System.Collections.Frozen;
using System.Globalization;
using Game;

namespace FrameWork.GVEMagicka;

/// <summary>
/// What every spell-card effect shares: its owner and card, its numbers read once from the card, and the listening
/// it undoes when the battle is over.
/// </summary>
public abstract class MagickaBase(IRole owner, PlayerMagicka magickaInfo) : IMagicka
{
    // Only a kind's own name, as written: a number, a list of names or another spelling names none.
    private static readonly FrozenSet<string> Kinds = Enum.GetNames<MagickaEnum>().ToFrozenSet(StringComparer.Ordinal);

    /// <summary>Makes the effect a card names, or none when its name is not one of the kinds.</summary>
    public static IMagicka? Create(IRole owner, PlayerMagicka card) =>
        card.info.battleSeal is { } name && Kinds.Contains(name)
            ? ScriptClasses<IMagicka>.Create("FrameWork.GVEMagicka." + name, owner, card)
            : null;

    public IRole owner { get; } = owner;
    public PlayerMagicka magickaInfo { get; } = magickaInfo;

    public virtual bool TriggerEffect => false;
    public virtual int TriggerCount => 0;
    public virtual float TriggerRemianTimer => 0;

    public virtual void Init() { }

    public virtual void Dispose() => listening.StopAll();

    private readonly EventListening listening = new();

    protected float property1 => magickaInfo.property1;
    protected float property2 => magickaInfo.property2;
    protected float property3 => magickaInfo.property3;
    protected float property4 => magickaInfo.property4;

    /// <summary>Only the player's own cards tell the HUD.</summary>
    protected bool OwnedByPlayer => owner is Role;

    protected SpecialStateElement? States => owner.GetElement<SpecialStateElement>();

    /// <summary>A fresh draw in [0, 1] below the chance.</summary>
    protected static bool Roll(float chance) => Rng.Value < chance;

    /// <summary>A number as the HUD shows it: whole values without a point.</summary>
    protected static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);

    protected void ShowOnHud(MagickaEnum kind, string text, bool show)
    {
        if (OwnedByPlayer)
            EventCenter.Dispatch(ConstKey.Event_GVE_MagickaCrystal, kind, text, show);
    }

    protected void OnKill(string id, Action<IRole?, IRole?, HitMaterial, IArrow?> handler) => listening.On(id, handler);

    protected void OnHurt(Action<IRole, IRole, HitMaterial, IArrow> handler) =>
        listening.On(ConstKey.Event_PVP_OnAfterRoleHurt, handler);

    protected void On<T>(string id, Action<T> handler) => listening.On(id, handler);

    /// <summary>Steps <paramref name="handler"/> every frame until the effect is disposed.</summary>
    protected void EveryFrame(Action handler) => listening.EveryFrame(handler);

    /// <summary>The co-op battle's registry of monsters, crystal and team-mates, outside a co-op battle none.</summary>
    protected static BattleGVEAIController? Registry => BattleController.Instance?.GetCtrl<BattleGVEAIController>();

    /// <summary>The factor by which a compound bow's card damage grows.</summary>
    protected float BowFactor =>
        (owner.battleRoleInfo as GVEDefenderBattleRoleInfo)?.weaponInfo.type == WeaponType.CompositeArch
            ? Util.ToFloat(GVEDefenderBattleRoleInfo.ConstantData?.value8)
            : 1;

    /// <summary>Makes an effect at the monster's feet, or none when the effect is missing.</summary>
    protected static SceneObject? ShowEffect(string path, AIBase at, bool attach)
    {
        if (at.aiView is not { } view || !view.Exists() || Assets.Find<Template>(path) is not { } template)
            return null;
        var parent = attach ? view.Transform : BattleController.Instance?.battleDestroyContent;
        var made = template.Instantiate(parent);
        made.Transform.Position = view.Transform.Position;
        made.Transform.Rotation = Quaternion.Identity;
        return made;
    }

    /// <summary>The living monsters other than <paramref name="killed"/> within <paramref name="radius"/> of it.</summary>
    protected static List<AIBase> Around(AIBase killed, float radius) => Registry?.GetAroundAI(killed, radius) ?? [];
}
