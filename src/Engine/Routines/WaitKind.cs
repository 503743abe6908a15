/*
 * Picks the test that ends a wait once its earliest frame has come.
 */
namespace Bombslide.Engine.Routines;

internal enum WaitKind
{
    Frames,
    Scaled,
    Real,
    Awaitable,
    Routine,
    Tween,
}
