namespace Service;

/// <summary>Holds a request client for an owner that does not use the shared one.</summary>
public sealed class ServerManage(MqttRequestClient client)
{
    public MqttRequestClient mClient => client;
}
