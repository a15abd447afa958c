namespace FrameWork.Scenery;

/// <summary>Something that a <see cref="Place"/> is made of. Its front faces its own -Z.</summary>
public abstract record Piece
{
    public Vector3 At { get; set; }

    /// <summary>The yaw: at 0 the front is seen by someone looking along +Z, at 90 along +X.</summary>
    public float Rot { get; set; }

    public int Repeat { get; set; } = 1;

    /// <summary>From one copy to the next.</summary>
    public Vector3 Step { get; set; }

    /// <summary>Picks other random details.</summary>
    public int Seed { get; set; }

    /// <summary>Whether it lays itself out otherwise where there is no live place to hold what it makes.</summary>
    public virtual bool NeedsLivePlace => false;

    public void LayOn(Site site)
    {
        for (var i = 0; i < Repeat; i++)
            using (site.At(At + Step * i, Rot))
                Lay(site, new Dice(site.ToPlace(Vector3.Zero), Seed));
    }

    /// <summary>Adds one copy round the site's current origin.</summary>
    protected abstract void Lay(Site site, Dice dice);
}
