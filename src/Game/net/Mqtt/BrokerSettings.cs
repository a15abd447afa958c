/*
 * Gives a broker's address, defaulting to an unencrypted one on the local machine.
 */
namespace Service;

/// <summary>Where a broker is.</summary>
public sealed class BrokerSettings
{
    public string host = "localhost";
    public int port = 1883;
    public bool encrypted;
    public string[] alternateAddress = [];
}
