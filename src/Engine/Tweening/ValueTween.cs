namespace Windage.Engine.Tweening;

/// <summary>Takes a value from what it is when the tween begins to an end value.</summary>
public sealed class ValueTween<T> : Tween
    where T : struct
{
    private readonly Func<T> _read;
    private readonly Action<T> _write;
    private readonly Func<T, T, float, T> _blend;
    private T? _givenStart;
    private T _start;
    private T _end;

    internal ValueTween(Func<T> read, Action<T> write, T end, float duration, Func<T, T, float, T> blend)
        : base(duration) => (_read, _write, _end, _blend) = (read, write, end, blend);

    /// <summary>Starts from this value instead, and shows it at once.</summary>
    public ValueTween<T> From(T start)
    {
        _givenStart = start;
        _write(start);
        return this;
    }

    /// <summary>Swaps the ends: it jumps to the end value at once and returns to the present one.</summary>
    public ValueTween<T> Reversed()
    {
        var start = _end;
        _end = _read();
        return From(start);
    }

    private protected override void Begin() => _start = _givenStart ?? _read();

    private protected override void Apply(float progress) => _write(_blend(_start, _end, progress));
}
