namespace Windage.Dev;

/// <summary>The game could not be driven as asked, or logged an exception on the way.</summary>
public sealed class DriverException(string message) : Exception(message);
