namespace Windage.Engine.Animation;

/// <summary>The keys of one animated value.</summary>
public sealed class ClipChannel
{
    private readonly ClipKey[] _keys;
    private readonly Vector4[] _slopes;

    /// <param name="id">What the channel drives.</param>
    /// <param name="keys">At least one, in order of time.</param>
    /// <param name="wraps">Whether the curve flows on from its last key into its first.</param>
    public ClipChannel(ChannelId id, IEnumerable<ClipKey> keys, bool wraps = false)
    {
        Id = id;
        _keys = [.. keys];
        if (_keys.Length == 0)
            throw new ArgumentException("A channel needs a key.", nameof(keys));
        if (Array.TrueForAll(_keys, key => key.Value == _keys[0].Value))
            _keys = [_keys[0]];
        _slopes = new Vector4[_keys.Length];
        for (var i = 1; i < _keys.Length - 1; i++)
            _slopes[i] = SlopeBetween(i - 1, i);
        if (wraps && _keys.Length > 2)
            _slopes[0] = _slopes[^1] = SlopeBetween(_keys.Length - 2, 0);
    }

    public ChannelId Id { get; }

    /// <summary>A sine added to the keys, for breathing, swaying and trembling.</summary>
    public ClipWave? Wave { get; init; }

    /// <summary>The value at a time; the first and last keys hold beyond their times.</summary>
    public Vector4 ValueAt(float time) => Wave is null ? KeyedAt(time) : KeyedAt(time) + Wave.ValueAt(time);

    private Vector4 KeyedAt(float time)
    {
        var i = _keys.Length - 1;
        if (i == 0 || time >= _keys[i].Time)
            return _keys[i].Value;
        while (i > 0 && _keys[i].Time > time)
            i--;

        ref readonly var from = ref _keys[i];
        ref readonly var to = ref _keys[i + 1];
        if (time <= from.Time || from.Ease == KeyEase.Step || Id.Kind == ChannelKind.Active)
            return from.Value;

        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var rest = 1 - t;
        return from.Ease switch
        {
            KeyEase.Linear => Vector4.Lerp(from.Value, to.Value, t),
            KeyEase.Snap => Vector4.Lerp(from.Value, to.Value, 1 - rest * rest * rest),
            _ => Vector4.Lerp(from.Value, to.Value, t * t * (3 - 2 * t))
                + (_slopes[i] * rest - _slopes[i + 1] * t) * (span * t * rest),
        };
    }

    // The harmonic mean is zero at a peak or a hold, so a planted foot stays planted.
    private Vector4 SlopeBetween(int arriving, int leaving)
    {
        var before = SlopeOf(arriving);
        var after = SlopeOf(leaving);
        var slope = Vector4.Zero;
        for (var axis = 0; axis < 4; axis++)
        {
            var product = before[axis] * after[axis];
            slope[axis] = product > 0 ? 2 * product / (before[axis] + after[axis]) : 0;
        }
        return slope;
    }

    private Vector4 SlopeOf(int segment)
    {
        var span = _keys[segment + 1].Time - _keys[segment].Time;
        return span > 0 && _keys[segment].Ease != KeyEase.Step
            ? (_keys[segment + 1].Value - _keys[segment].Value) / span
            : Vector4.Zero;
    }
}
