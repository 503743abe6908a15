namespace Bombslide.Engine.Tests;
