namespace FrameWork;

/// <summary>A prop whose breaking drops what hangs from it and takes its markers off the HUD.</summary>
public class BrokenPropObject : PropObject, IBroekenProp
{
    public virtual void OnBroken()
    {
        GetAllInChildren<DropMode>().ForEach(load => load.DropDown());
        GetAllInChildren<EagleTipProp>().ForEach(tip => tip.OnBroken());
        GetAllInChildren<BrokenTipObject>().ForEach(tip => tip.OnBroken());
    }
}
