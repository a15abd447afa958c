namespace FrameWork.Data;

/// <summary>A swarm monster: 1 warrior, 2 flyer, 3 big warrior, 4 scorpion, 5 queen.</summary>
public sealed class ZergData : SqlData
{
    public float Hp { get; set; } // hit points at start
    public float part1 { get; set; }
    public float part2 { get; set; }
    public float part3 { get; set; }
    public float part4 { get; set; }
    public float speed { get; set; }
    public float aimSpeed { get; set; }
    public float atk { get; set; } // damage of one attack
    public float atkCD { get; set; } // seconds between attacks
    public float atkDistance { get; set; } // attack range
}
