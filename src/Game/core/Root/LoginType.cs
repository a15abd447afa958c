namespace FrameWork;

/// <summary>The ways to sign in. The names travel to the server.</summary>
public enum LoginType
{
    Default,
    googlepc,
    apple,
    facebook,
    tourist,
}
