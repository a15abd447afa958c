namespace FrameWork;

/// <summary>The outcome of a file upload.</summary>
public class ReturnValueBase<T>
{
    public int result;
    public int msgCode;

    public bool GetState() => Util.ToBool(result);
}

/// <summary>An outcome with one payload.</summary>
public sealed class ReturnValue<T> : ReturnValueBase<T>
{
    public T? data;
}

/// <summary>An outcome with a payload for each file.</summary>
public sealed class ReturnValueArray<T> : ReturnValueBase<T>
{
    public T[] data = [];
}
