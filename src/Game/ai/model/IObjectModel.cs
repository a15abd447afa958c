namespace FrameWork;

/// <summary>A plain object that owns one view in the scene.</summary>
public interface IObjectModel<TView>
{
    TView view { get; set; }

    void LoadView(Transform? parent);

    void UnloadView();
}
