namespace FrameWork;

/// <summary>Hears of the graphics quality when it starts and at every change, also while it is hidden.</summary>
public abstract class QualityListener : Component
{
    public void DeviceQualityChanged(Quality quality) => SetObj(quality);

    public virtual void Init() { }

    public virtual void SetObj(Quality quality) { }

    protected override void Started()
    {
        Init();
        SetObj(Device.quality);
        EventCenter.Register<Quality>(ConstKey.Event_DeviceQualityChanged, DeviceQualityChanged);
    }

    protected override void Destroyed() =>
        EventCenter.Unregister<Quality>(ConstKey.Event_DeviceQualityChanged, DeviceQualityChanged);
}

/// <summary>Shows its object only at some quality levels.</summary>
public class QualityObj : QualityListener
{
    [Main]
    public List<Quality> qualities = [];

    public override void SetObj(Quality quality) => Owner.SetActive(qualities.Contains(quality));
}

/// <summary>Lets a camera's lights glow only at some quality levels.</summary>
public sealed class QualityObj_CamareHDR : QualityObj
{
    public Camera? camera;

    public override void Init() => camera ??= Get<Camera>();

    public override void SetObj(Quality quality) => camera?.AllowHdr = qualities.Contains(quality);
}

/// <summary>Switches its object's light on only at some quality levels.</summary>
public sealed class QualityObj_HighLight : QualityObj
{
    public override void SetObj(Quality quality) =>
        GameDebug.Log(
            (Require<Light>().IsEnabled = qualities.Contains(quality)) ? "Device:打开光源" : "Device:关闭光源"
        );
}

// The renderer picks its own passes and smoothing by quality, so these three change nothing.

public sealed class QualityObj_PostProcessLayer : QualityObj
{
    public override void SetObj(Quality quality) { }
}

public sealed class QualityObj_PostProcessVolume : QualityObj
{
    public override void SetObj(Quality quality) { }
}

public sealed class AntiAliasingObj : QualityListener;
