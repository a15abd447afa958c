/*
 * Ownership outcomes; zero is NoOwend, so unset values read as not owned.
 */
namespace FrameWork;

public enum OwnState
{
    NoOwend,
    Owend,
    NoPrefab,
    Error,
}
