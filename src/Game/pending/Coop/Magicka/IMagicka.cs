/*
 * Requires only disposal, so holders can release one without knowing its kind.
 */
namespace FrameWork.GVEMagicka;

public interface IMagicka : IDisposable;
