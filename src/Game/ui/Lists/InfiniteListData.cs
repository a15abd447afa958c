namespace InfiniteList;

/// <summary>Base of the records of an <see cref="InfiniteListScrollRect"/>.</summary>
public class InfiniteListData;
