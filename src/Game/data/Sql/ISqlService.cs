namespace FrameWork.Data;

/// <summary>A table service, as the shutdown sees it.</summary>
public interface ISqlService
{
    void Dispose();
}
