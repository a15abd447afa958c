namespace FrameWork;

/// <summary>Kept for the callers that reach the sign-in through it; the sign-in itself is <see cref="SignMgr"/>.</summary>
public sealed class SignSystem : Singleton<SignSystem>;
