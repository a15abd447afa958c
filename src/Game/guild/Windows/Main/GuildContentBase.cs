namespace FrameWork;

/// <summary>A tab of the guild window: it listens while the window is open and draws when its tab is chosen.</summary>
public abstract class GuildContentBase : Component
{
    /// <summary>When the window starts opening.</summary>
    public virtual void RegisterEvent() { }

    /// <summary>At every opening of the window.</summary>
    public virtual void Init() { }

    /// <summary>When its tab is chosen.</summary>
    public virtual void Refresh() { }

    /// <summary>When the window has closed.</summary>
    public virtual void UnregisterEvent() { }
}
