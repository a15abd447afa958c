/*
 * Gives a bomb its damage radius; Bomb() without arguments picks the parameterless overload.
 */
namespace FrameWork;

public class BombObject : Component
{
    public void Bomb() { }

    public void Bomb(string bombName, float size = 1, bool haveSound = true) { }

    public float DamageRadius { get; set; }
}
