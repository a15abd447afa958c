namespace FrameWork;

/// <summary>Names for the steps that start a battle.</summary>
public enum RunTimeName
{
    CloseLoading,
    OpenStageTaskPageUI,
    OpenHUDUI,
    CreateAI,
    CreatePlayer,
    SetPlayer,
    CreateProps,
    PlayCGAnimator,
    CreateAllAiInfo,
    ResumeAIBT,
    PlayPlayerEnterAnim,
    PlayPlayerNodeAnim,
    CreateTimeColck,
}
