/*
 * Checks that the icons shown by the main scene share their shapes with the GameIcons registry,
 * and that an unknown icon name is refused with a useful message. The first test runs the game
 * until a level has loaded, gathers sprites from scene images and from static fields into one
 * list, and compares each icon's shape with the registry's by reference. The second needs no game.
 */
using System.Reflection;
using Bombslide.Engine.UI;
using Bombslide.Game.Tests.Support;

namespace Bombslide.Game.Tests.UI;

public class GameIconsTests
{
    [Fact]
    public void EveryIconTheMainSceneShowsOrSwapsInIsTheRegistrysOwn()
    {
        using var game = new GameHost();
        var loaded = 0;
        game.Step();
        game.Game.OnLevelLoaded += _ => loaded++;
        Assert.True(game.StepUntil(() => loaded == 1));

        var sprites = new List<Sprite>();
        var images = new List<Image>();
        for (var s = 0; s < game.World.Scenes.SceneCount; s++)
        {
            var scene = game.World.Scenes.GetSceneAt(s);
            for (var r = 0; r < scene.RootCount; r++)
            {
                // Inactive children are included, so images on panels that are still closed are
                // checked too.
                scene.GetRoot(r).GetComponentsInChildren(images, includeInactive: true);
                foreach (var image in images)
                {
                    if (image.Sprite != null)
                    {
                        sprites.Add(image.Sprite);
                    }
                }
            }
        }

        // Sprites kept aside for swapping in (sound off, a broken heart) are in the composers' fields.
        foreach (var type in typeof(GameIcons).Assembly.GetTypes())
        {
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            {
                // Passing null reads a static field, and the pattern skips fields that hold no
                // sprite.
                if (field.FieldType == typeof(Sprite) && field.GetValue(null) is Sprite sprite)
                {
                    sprites.Add(sprite);
                }
            }
        }

        var icons = sprites.FindAll(s => s.Kind == SpriteKind.Icon);
        // Assert.All passes on an empty list, so this count keeps the check below from succeeding
        // with nothing to look at.
        Assert.True(icons.Count > 20, $"only {icons.Count} icon sprites found");
        // Same compares references: an equal-looking shape built elsewhere under the same name
        // would fail.
        Assert.All(icons, s => Assert.Same(GameIcons.Get(s.Shape!.Name), s.Shape));
        Assert.Contains(icons, s => s.Shape!.Name == "sound-off");
        Assert.Contains(icons, s => s.Shape!.Name == "arrow-left");
    }

    [Fact]
    public void AnUnknownIconNameStopsTheCompositionSayingWhichAndWhatThereIs()
    {
        var error = Assert.Throws<ArgumentException>(() => GameIcons.Sprite("Coin", "coins"));

        Assert.Contains("\"coins\"", error.Message, StringComparison.Ordinal);
        Assert.Contains("coin, bomb", error.Message, StringComparison.Ordinal);
    }
}
