namespace FrameWork.Channels;

/// <summary>Holds the distribution channel. The game itself goes through <see cref="SDKManager"/> instead.</summary>
public sealed class PlantformSystem : Singleton<PlantformSystem>
{
    public IChannel? currentChannel { get; private set; }

    public AsyncLoadProcess Init(AsyncLoadProcess process)
    {
        process.Reset();
        currentChannel = new GoogleChannel();
        return process.SetComplete();
    }

    public void PlayVideo(string id) => currentChannel?.advertiseCtrl.PlayVideo(id);
}

/// <summary>The scene object that a channel would address.</summary>
public sealed class PlantFormEvent : MonoSingleton<PlantFormEvent>;
