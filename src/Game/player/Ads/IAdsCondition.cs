namespace FrameWork.UIAds;

/// <summary>Something that has to hold before an advertisement slot plays.</summary>
public interface IAdsCondition
{
    bool Passed();

    void OnAfterPlay();
}
