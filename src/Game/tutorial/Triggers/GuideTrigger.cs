namespace FrameWork.GameGuide;

/// <summary>One start or end condition of a guide.</summary>
public abstract class GuideTrigger
{
    /// <summary>In place of a level's id: any level.</summary>
    protected const string AnyLevel = "0";

    private Action? onEventTrigger;

    public GuideTriggerType guideTriggerType { get; set; }

    /// <summary>Whether the condition holds, as of the last event that it saw.</summary>
    public bool hasTriggered { get; protected set; }

    protected Listeners Events { get; } = new();
    protected static ChapterController Campaign => ChapterController.Instance;
    protected static WeaponSystem Weapons => CultivateSystem.Instance.weaponSystem;

    /// <summary>Subscribes. A condition that holds already may fire from here.</summary>
    public abstract void Init();

    /// <summary>The handler of the kinds whose event says nothing that they need.</summary>
    public virtual void OnEventGet() { }

    public virtual void GameGuideSuccess() => Events.Dispose();

    public void AddTriggerCallBack(Action callback) => onEventTrigger += callback;

    public void RemoveTriggerCallBack(Action callback) => onEventTrigger -= callback;

    public void RemoveAllTriggerCallBack() => onEventTrigger = null;

    public void OnEventTrigger()
    {
        hasTriggered = true;
        onEventTrigger?.Invoke();
    }

    protected static IEnumerable<int> Ids(string? list) =>
        (list ?? "").Split(ConstKey.Spite0).Select(id => Util.ToInt(id));

    protected static bool IsLevel(string? wanted, int level) => wanted == AnyLevel || wanted == $"{level}";

    /// <summary>Fires if the condition holds, and otherwise stays as it was.</summary>
    protected void FireIf(bool holds)
    {
        if (holds)
            OnEventTrigger();
    }

    /// <summary>Fires if the condition holds, and otherwise no longer holds.</summary>
    protected void Follow(bool holds)
    {
        hasTriggered = false;
        FireIf(holds);
    }
}

/// <summary>A trigger with settings.</summary>
public abstract class GuideTrigger<TConfig>(GuideEntry entry) : GuideTrigger
{
    public TConfig config { get; } = entry.Config<TConfig>();
}
