using Bombslide.Engine.Scenes;

namespace Bombslide.Game.Tests.Support;

/// <summary>A behaviour that only hosts routines started by a test.</summary>
internal sealed class Probe : Behaviour
{
}
