namespace AI.Perception;

/// <summary>A noise for AIs to react to. Making one emits it; it leaves the pool when its time is over.</summary>
public sealed class SoundInfo
{
    private readonly Timer _life;

    public bool isActive = true;

    public SoundInfo(
        AudioName soundName,
        AudioType soundType,
        Vector3 from,
        float soundRadius,
        float soundLength,
        IAttackObject? attacker = null,
        int soundLevel = 1,
        string? soundParameter = null,
        float diffuseSpeed = 0.3f
    )
    {
        (this.soundName, this.soundType, this.from, this.soundRadius, this.soundLength) = (
            soundName,
            soundType,
            from,
            soundRadius,
            soundLength
        );
        (this.attacker, this.soundLevel, this.soundParameter, this.diffuseSpeed) = (
            attacker,
            soundLevel,
            soundParameter,
            diffuseSpeed
        );
        AIPerception.Instance.soundPool.Add(this);
        _life = new Timer(soundLength);
        _life.OnComplete += Expire;
        _life.Start();
    }

    public AudioName soundName { get; set; }

    /// <summary>Environmental for the world's noises, AI for voices and alarms.</summary>
    public AudioType soundType { get; set; }
    public Vector3 from { get; set; }
    public float soundRadius { get; set; }
    public float soundLength { get; set; }
    public IAttackObject? attacker { get; set; }
    public float diffuseSpeed { get; set; }
    public float currentRadius { get; set; }

    /// <summary>Of two noises heard together, the higher is followed.</summary>
    public int soundLevel { get; set; }

    /// <summary>Pieces joined by '|', for the tasks that react.</summary>
    public string? soundParameter { get; set; }

    internal void Expire()
    {
        isActive = false;
        AIPerception.Instance.soundPool.Remove(this);
        _life.Dispose();
    }
}
