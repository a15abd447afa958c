namespace FrameWork;

// How a bow-class weapon is drawn: the string comes back at a constant speed, and cannot be held for ever.
public partial class WeaponInfo
{
    public float drawLength_D0 => weaponData.drawLength_D0;
    public float drawMaxLength => weaponData.drawMaxLength;
    public float drawSpeed_V => weaponData.drawSpeed_V;
    public float drawLengthPercent => weaponData.drawLengthPercent;
    public float abortArcheryTime => weaponData.abortArcheryTime;
    public float accumulatingTime => weaponData.accumulatingTime;
    public float arrowRealSpeed => weaponData.arrowRealSpeed;
    public float max_distance => weaponData.max_distance;
    public float max_height => weaponData.max_height;

    public float GetDrawFullTime() => (drawMaxLength - drawLength_D0) / drawSpeed_V;

    public float GetShotFullTime() => GetDrawFullTime();

    /// <summary>The seconds within which letting go cancels the shot.</summary>
    public float CancelTime() => (drawMaxLength - drawLength_D0) * drawLengthPercent / drawSpeed_V;

    public float GetDrawSpeed() => drawSpeed_V;

    /// <summary>The arrow's gravity at full draw.</summary>
    public float GetMaxWeight() => 2 * max_height * arrowRealSpeed * arrowRealSpeed / (max_distance * max_distance);

    public Vector3 GetArrowDir(Vector3 dir) => dir;

    /// <summary>
    /// The arrow's gravity after drawing for <paramref name="time"/> seconds. The station is -1 while the draw can be
    /// cancelled, 0 past that, 1 steady at full draw (the arrow flies straight), 2 unsteady and 3 held too long.
    /// </summary>
    public float GetArrowWeight(float time, out int station, out float lengthD)
    {
        var length = drawSpeed_V * time + drawLength_D0;
        lengthD = Math.Min(length, drawMaxLength);
        var held = (length - drawMaxLength) / drawSpeed_V;
        if (length < drawMaxLength)
            station = time < CancelTime() ? -1 : 0;
        else if (held < abortArcheryTime - accumulatingTime)
            station = 1;
        else
            station = held < abortArcheryTime ? 2 : 3;

        if (station == 1)
            return 0;
        var drawn = lengthD / drawMaxLength;
        return arrowRealSpeed * (max_height * 2 * arrowRealSpeed) / (drawn * (drawn * (max_distance * max_distance)));
    }
}
