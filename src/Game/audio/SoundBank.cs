using Bombslide.Engine;
using Bombslide.Engine.Platform;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;

/// <summary>
/// The game's sounds, made from their recipes when the main scene is created and handed to the world's sound
/// service; <see cref="GameSounds"/> plays them from here.
/// </summary>
public sealed class SoundBank : Component
{
    private readonly SoundClip[] _clips = new SoundClip[SoundRecipes.All.Length];

    /// <summary>The bank of a world, or null before the main scene has made one.</summary>
    public static SoundBank? Of(World world) => world.Services.GetOrAdd<Slot>().Bank is { IsAlive: true } bank ? bank : null;

    public SoundClip Clip(SoundEffect effect) => _clips[(int)effect];

    protected override void OnCreated()
    {
        for (var i = 0; i < SoundRecipes.All.Length; i++)
        {
            var recipe = SoundRecipes.All[i];
            _clips[(int)recipe.Effect] = SoundSynth.Make(recipe.Effect.ToString(), recipe.Seconds, recipe.Peak, recipe.Layers);
            World.Sound.Load(_clips[(int)recipe.Effect]);
        }

        World.Services.GetOrAdd<Slot>().Bank = this;
        World.Pointer.ButtonClicked += OnButtonClicked;
    }

    protected override void OnDestroyed() => World.Pointer.ButtonClicked -= OnButtonClicked;

    // Every button in the game clicks the same way, the ones added later included.
    private static void OnButtonClicked(Button button) => GameSounds.ButtonClick();

    private sealed class Slot
    {
        public SoundBank? Bank;
    }
}
