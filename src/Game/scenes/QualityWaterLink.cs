using Bombslide.Engine.Rendering;
using Bombslide.Engine.Scenes;
using Ostrel.DeveloperUtilities;

/// <summary>
/// Each level brings its own water surface, so the quality optimizer's water reference is pointed at the new
/// level's surface whenever one loads. It listens before the optimizer does, so the optimizer's one measurement
/// after the first level finds the water of that level.
/// </summary>
public sealed class QualityWaterLink : Behaviour
{
    public PerfomanceOptimizator optimizer = null!;

    protected override void OnFirstFrame() => GameC.Instance.OnLevelLoaded += OnLevelLoaded;

    public void OnLevelLoaded(int sceneId) => optimizer.waterRenderer = FindWater();

    /// <summary>The level scene sits beside the main scene, at position 1 of the loaded scenes.</summary>
    private MeshRenderer? FindWater()
    {
        var scenes = World.Scenes;
        if (scenes.SceneCount < 2)
        {
            return null;
        }

        var level = scenes.GetSceneAt(1);
        for (var i = 0; i < level.RootCount; i++)
        {
            var root = level.GetRoot(i);
            if (root.Name == LevelSceneBuilder.RootName)
            {
                return root.Node.Find(LevelSceneBuilder.WaterName)?.Owner.GetComponent<MeshRenderer>();
            }
        }

        return null;
    }
}
