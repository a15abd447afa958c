namespace FrameWork;

/// <summary>A carried item that simply falls.</summary>
public class ThrowableItem : Component, IThrowable
{
    private const int SettlingFrames = 3;

    protected Rigidbody? body;
    protected bool m_InContro;

    [RuntimeOnly]
    public virtual bool inContro
    {
        get => m_InContro;
        set => m_InContro = value;
    }

    public virtual void ResetItem()
    {
        if (body is not null)
            (body.UseGravity, body.Constraints) = (false, BodyConstraints.FreezeAll);
        inContro = true;
    }

    public virtual void Throw(Vector3 force)
    {
        if (body is not null)
        {
            (body.UseGravity, body.Constraints, body.IsKinematic) = (true, BodyConstraints.None, false);
            body.AddForce(force);
        }
        inContro = false;
    }

    public virtual void Throw(AIBase ai, Vector3 force) => Throw(force);

    /// <summary>Puts it back where it is now, a few frames later.</summary>
    public IEnumerator SetPos()
    {
        var place = Transform.Position;
        GameDebug.Log("位置0" + place);
        for (var frame = 0; frame < SettlingFrames; frame++)
            yield return null;
        Transform.Position = place;
    }

    protected override void Started() => body = Get<Rigidbody>();
}

/// <summary>A drone held in the hand, which blows up when it is let go.</summary>
public sealed class FeiXingQi : ThrowableItem
{
    public override void Throw(Vector3 force)
    {
        Owner.SetActive(false);
        AIBattle.Effects?.Play(EffectName.Explosion002, true, Transform.Position, Transform.EulerAngles);
    }
}

/// <summary>Marks something that smoulders.</summary>
public class Tinder : Component;

/// <summary>Marks a cigarette end.</summary>
public sealed class Butt : Tinder;
