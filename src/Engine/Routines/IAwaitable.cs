namespace Bombslide.Engine.Routines;

/// <summary>Something a routine can wait for by yielding it: a scene load, another routine, a request.</summary>
public interface IAwaitable
{
    bool IsDone { get; }
}
