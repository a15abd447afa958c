namespace Windage.Engine.Animation;

/// <summary>A clip being put together. Its times are fractions of its length, so that it can be stretched and reused.</summary>
internal sealed class ClipDraft
{
    private const float SameMoment = 1e-4f;

    public ClipRig Rig { get; set; } = new();
    public float Length { get; set; } = 1;
    public bool IsLooping { get; set; }
    public float Pace { get; set; }
    public string? Model { get; set; }

    /// <summary>The values of channels that have no keys, and the start of those that have none at 0.</summary>
    public PoseValues Base { get; private set; } = [];
    public Dictionary<ChannelId, List<ClipKey>> Keys { get; private set; } = [];

    /// <summary>Frequencies are cycles a clip.</summary>
    public Dictionary<ChannelId, ClipWave> Waves { get; private set; } = [];
    public List<ClipEvent> Events { get; } = [];

    /// <summary>Gives each channel that is keyed here these keys in place of any it had.</summary>
    public void Replace(List<(ChannelId Id, ClipKey Key)> keys, bool isSymmetric)
    {
        if (isSymmetric)
            keys =
            [
                .. keys,
                .. keys.Select(each =>
                    (Rig.Mirror(each.Id), Reflect(each.Id, each.Key) with { Time = (each.Key.Time + 0.5f) % 1 })
                ),
            ];
        foreach (var channel in keys.GroupBy(each => each.Id, each => each.Key))
        {
            // The keys left each have a time of their own, so any sort puts them in the one order.
            List<ClipKey> ordered = [.. channel.DistinctBy(key => MathF.Round(key.Time / SameMoment))];
            ordered.Sort((a, b) => a.Time.CompareTo(b.Time));
            if (isSymmetric && ordered[0].Time > SameMoment)
                ordered.Insert(0, AcrossTheSeam(ordered[^1], ordered[0]));
            Keys[channel.Key] = ordered;
        }
    }

    public void Hold(PoseValues pose)
    {
        Base.Overlay(pose);
        foreach (var id in pose.Keys)
            Keys.Remove(id);
    }

    public void Mirror()
    {
        var unmirrored = Base;
        Base = [];
        foreach (var (id, key) in unmirrored)
            Base[Rig.Mirror(id)] = Reflect(id, key);
        Keys = Keys.ToDictionary(
            pair => Rig.Mirror(pair.Key),
            pair => pair.Value.ConvertAll(key => Reflect(pair.Key, key))
        );
        Waves = Waves.ToDictionary(
            pair => Rig.Mirror(pair.Key),
            pair => pair.Value with { Amplitude = pair.Value.Amplitude * ClipRig.Reflection(pair.Key) }
        );
    }

    public void Reverse()
    {
        Keys = Keys.Keys.ToDictionary(
            id => id,
            id =>
            {
                var keys = Closed(id);
                return keys.Select((key, i) => new ClipKey(1 - key.Time, key.Value, keys[Math.Max(i - 1, 0)].Ease))
                    .Reverse()
                    .ToList();
            }
        );
        Waves = Waves.ToDictionary(
            pair => pair.Key,
            pair => pair.Value with { Phase = 0.5f - pair.Value.Phase - pair.Value.Frequency }
        );
        for (var i = 0; i < Events.Count; i++)
            Events[i] = Events[i] with { Time = 1 - Events[i].Time };
        // A gait played backwards walks backwards.
        Pace = -Pace;
    }

    public AnimationClip Build(string name) =>
        new(name, Length, IsLooping, BuildChannels())
        {
            Pace = Pace,
            Model = Model ?? Rig.Model,
            Events =
            [
                .. Events.Select(moment => moment with { Time = moment.Time * Length }).OrderBy(moment => moment.Time),
            ],
        };

    private static ClipKey Reflect(ChannelId id, ClipKey key) =>
        key with
        {
            Value = key.Value * ClipRig.Reflection(id),
        };

    // A cycle that has no key at its start passes through it, rather than through the base pose.
    private static ClipKey AcrossTheSeam(ClipKey last, ClipKey first) =>
        last with
        {
            Time = 0,
            Value = Vector4.Lerp(last.Value, first.Value, (1 - last.Time) / (1 - last.Time + first.Time)),
        };

    // One channel for each that has a start, keys or a wave, in that order.
    private List<ClipChannel> BuildChannels()
    {
        HashSet<ChannelId> built = [];
        List<ClipChannel> channels = [];
        foreach (var id in Base.Keys)
            Build(id);
        foreach (var id in Keys.Keys)
            Build(id);
        foreach (var id in Waves.Keys)
            Build(id);
        return channels;

        void Build(ChannelId id)
        {
            if (built.Add(id))
                channels.Add(BuildChannel(id));
        }
    }

    private ClipChannel BuildChannel(ChannelId id) =>
        new(id, Closed(id).Select(key => key with { Time = key.Time * Length }), IsLooping)
        {
            Wave = Waves.TryGetValue(id, out var wave) ? wave with { Frequency = wave.Frequency / Length } : null,
        };

    /// <summary>A channel's keys with a start and, in a loop, an end that meets it.</summary>
    private List<ClipKey> Closed(ChannelId id)
    {
        List<ClipKey> keys = [.. Keys.GetValueOrDefault(id) ?? []];
        if (keys is [] or [{ Time: > SameMoment }, ..])
            keys.Insert(
                0,
                Base.TryGetValue(id, out var start) ? start : new ClipKey(0, id.Neutral ?? keys.FirstOrDefault().Value)
            );
        if (IsLooping && keys[^1].Time < 1 - SameMoment)
            keys.Add(keys[0] with { Time = 1 });
        return keys;
    }
}
