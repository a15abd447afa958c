/*
 * Pairs each aim or seek call with a stop; none changes state.
 */
namespace Game.Monster.AI;

public class AISniperWeapon : AIWeapon
{
    public void Aim(IBiology target) { }

    public void StopAim() { }

    public void SeekTarget(IBiology target) { }

    public void StopSeek() { }
}
