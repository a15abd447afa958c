namespace FrameWork;

/// <summary>The base of the props that a level places. The battle fills it in before it starts.</summary>
public class PropObject : Component, IPropsObject
{
    public virtual int ID { get; set; }

    /// <summary>Its meaning is each prop's own.</summary>
    public virtual string? Parameter1 { get; set; }

    /// <summary>Passed on to those who hear the prop.</summary>
    public virtual string? soundParameter { get; set; }

    /// <summary>Breaks the nearest prop at or above a part, if that is one that breaks.</summary>
    public static void BreakHolderOf(Component part) => (part.GetInParent<PropObject>() as IBroekenProp)?.OnBroken();
}
