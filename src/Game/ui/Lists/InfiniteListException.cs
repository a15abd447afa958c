namespace InfiniteList;

/// <summary>A list was set up in a way that it cannot show.</summary>
public sealed class InfiniteListException(string message) : Exception(message);
