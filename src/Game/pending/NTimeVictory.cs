/*
 * Settable time whose GetRemainTime returns 0 whatever setTime holds.
 */
namespace GameTask;

public class NTimeVictory
{
    public float setTime;

    public float GetRemainTime() => 0;
}
