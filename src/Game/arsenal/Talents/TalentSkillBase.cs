namespace FrameWork;

/// <summary>A permanent perk of the story. Most act only where other code asks <see cref="PlayerTalent.CheckTalent"/>.</summary>
public class TalentSkillBase
{
    public TalentName id { get; private set; }
    public SkillBranch type { get; private set; }

    /// <summary>The text keys of the title and the description.</summary>
    public string name { get; private set; } = "";
    public string info { get; private set; } = "";

    /// <summary>The name of one of the kit's icons, under Icons/.</summary>
    public string pic { get; private set; } = "";
    public string video { get; private set; } = "";
    public int unlockChapter { get; private set; }
    public float skillPrice { get; private set; }

    /// <summary>The numbers of the talent's row; one that does not parse is 0.</summary>
    public float[] Parameters { get; private set; } = [];

    public float cd { get; protected set; }
    public float resetTime { get; protected set; }
    public Timer? duationTime { get; protected set; }
    public DateTime recordTime { get; private set; }
    public bool isActive { get; set; }
    public bool isGlobal { get; set; }
    public bool canUse => cd == 0 && isActive;

    protected static Role? Role => Player.player.role.Exists() ? Player.player.role : null;

    public virtual void Init(Genius genius, PlayerTimeData? timeData)
    {
        id = (TalentName)genius.ID;
        type = (SkillBranch)genius.type;
        name = genius.name;
        info = genius.info;
        pic = genius.pic;
        video = genius.video + ".mp4";
        unlockChapter = genius.unLock;
        skillPrice = genius.cost;
        Parameters = genius.parameter == "" ? [] : Util.ToFloatArray(genius.parameter);
        recordTime = timeData?.time ?? recordTime;
    }

    /// <summary>Gives the battle role the talent's effect.</summary>
    public virtual bool UseSkill() => true;

    public virtual void ResetSkill() { }

    public virtual void Update() { }

    /// <summary>Takes the effect off the battle role again.</summary>
    public virtual void Stop() { }

    /// <summary>Makes the talent the player's. The caller takes the price.</summary>
    public virtual void TrainingSkill() => Player.player.talent.AddOwnSkill(id);

    public virtual void DiscardSkill() { }
}
