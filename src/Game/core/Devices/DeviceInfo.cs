/*
 * Keeps the frame rate value and passes gyroscope settings on to the object that Init creates;
 * before Init there is none, so the change methods do nothing and a value given then is not
 * remembered.
 */
namespace FrameWork;

/// <summary>The frame rate and gyroscope settings of the device.</summary>
public sealed class DeviceInfo : Singleton<DeviceInfo>
{
    public int FPS { get; set; } = 60;
    public GameGyroscope? m_gyroscope { get; private set; }

    public AsyncLoadProcess Init(AsyncLoadProcess step)
    {
        m_gyroscope = new GameGyroscope();
        return step.SetComplete();
    }

    public void ChangeGyroscopeActive(bool on)
    {
        if (on)
            m_gyroscope?.StartGyroscope();
        else
            m_gyroscope?.StopGyroscope();
    }

    public void ChangeGyroscopeValue(float v) => m_gyroscope?.factor = v;

    public void ChangeGyroscopeInertia(float v) => m_gyroscope?.inertia = v;
}
