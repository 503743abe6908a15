namespace Bombslide.Game.Tests;
