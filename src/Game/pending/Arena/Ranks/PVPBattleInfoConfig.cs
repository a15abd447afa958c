/*
 * Battle counts in public fields that callers change directly; the kill, rebirth, alive and score
 * calls leave them as they are.
 */
namespace FrameWork;

public class PVPBattleInfoConfig
{
    public int hit;
    public int headShot;
    public int headShotKill;

    public void StartAlive() { }

    public void StopAlive() { }

    public void AddKill() { }

    public void AddRebirth() { }

    public void SetSingleValue(int score, int rank) { }

    public void SetCampValue(int score, int rank) { }
}
