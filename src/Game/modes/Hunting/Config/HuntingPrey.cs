namespace FrameWork.Data;

/// <summary>An animal and its scoring: a hit's ring is 10 - (distance - floor) / width.</summary>
public sealed class HuntingPrey : SqlData
{
    [TextKey]
    public string Name { get; set; } = "";

    // Icon name under "UI/HunterMain/icon/"; an empty value shows "hunt_beer".
    [AssetPath(typeof(Sprite), "UI/HunterMain/icon/")]
    public string Pic { get; set; } = "";
    public string Mode { get; set; } = ""; // unused
    public int MaxScore { get; set; } // highest score, shown in the tips before a duel

    // The animal's health: it becomes both its health and its maximum health.
    public int HP { get; set; }

    // Precision score per ring: a hit's precision score is UnitScore × ring.
    public int UnitScore { get; set; }

    // Ring width (distance per ring step) when the scoring centre is a brain part.
    public float BrainScore { get; set; }
    public float HeartScore { get; set; } // ring width when the scoring centre is any other part

    // Distance subtracted before the rings are counted, for a brain centre.
    public float BrainFloor { get; set; }

    // The same for any other centre; also the rival hunter's aim floor.
    public float HeartFloor { get; set; }
    public float k1 { get; set; } // score factor of a hit on a part of level Normal
    public float k2 { get; set; } // score factor of a hit on a part of level Yellow
    public float k3 { get; set; } // score factor of a hit on a part of level Red
    public float AiHeartScore { get; set; } // ring width with which the rival hunter aims
    public float ky { get; set; } // vertical scale of the rival hunter's aim offset
    public float kz { get; set; } // sideways scale of the rival hunter's aim offset
    public float KillProp { get; set; } // the least damage of a hit, as a fraction of HP
}
