using System.Numerics;
using Bombslide.Engine.Scenes;

/// <summary>
/// Composes a level scene from its file: for now the arena's stand-ins (floor, walls, boxes, the champions'
/// places); the arena's own components replace them as they come.
/// </summary>
public static class LevelSceneBuilder
{
    public const string RootName = "Arena";

    /// <summary>Blocks stand on the floor: their centre is half a cell up.</summary>
    public const float BlockHeight = 0.5f;

    public static void Compose(SceneComposer composer, LevelData level)
    {
        var root = composer.CreateObject(RootName);
        root.AddComponent<LevelInfo>().Level = level;

        var floor = composer.CreateObject("Floor", root.Node);
        floor.Node.LocalPosition = new Vector3((level.Width - 1) / 2f, 0f, (level.Height - 1) / 2f);
        floor.Node.LocalScale = new Vector3(level.Width, 1f, level.Height);

        var bots = 0;
        for (var row = 0; row < level.Height; row++)
        {
            for (var col = 0; col < level.Width; col++)
            {
                var cell = level[row, col];
                var name = cell switch
                {
                    LevelCell.Wall => "Wall",
                    LevelCell.WoodenBox => "WoodenBox",
                    LevelCell.MetalBox => "MetalBox",
                    LevelCell.Player => "Player",
                    LevelCell.Bot => "Bot " + (++bots),
                    _ => null,
                };
                if (name == null)
                {
                    continue;
                }

                var obj = composer.CreateObject(name, root.Node);
                obj.Node.LocalPosition = level.CellCentre(row, col) + new Vector3(0f, BlockHeight, 0f);
                if (cell is LevelCell.Player or LevelCell.Bot)
                {
                    obj.Tag = ObjectTags.Player;
                }
            }
        }
    }
}
