/*
 * Tells live runs from ended ones; a body that throws counts as Finished.
 */
namespace Bombslide.Engine.Routines;

public enum RoutineState
{
    Running,
    Finished,
    Stopped,
}
