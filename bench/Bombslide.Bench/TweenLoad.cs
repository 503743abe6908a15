/*
 * Starts one endless tween on a node, its kind picked by index modulo 3 and its duration by index
 * modulo 7, so nodes with consecutive indexes do different work.
 */
using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tweens;

namespace Bombslide.Bench;

/// <summary>The running tweens of the engine benchmark's scene: endless yo-yo moves, scales and turns.</summary>
internal static class TweenLoad
{
    public const int Count = 200;

    public static void Start(World world, Node node, int index)
    {
        _ = world;
        // Integer remainder first: index 0 gives 0.5, index 6 gives 1.1, and index 7 starts again
        // at 0.5.
        var duration = 0.5f + index % 7 * 0.1f;
        switch (index % 3)
        {
            case 0:
                node.TweenLocalPosition(node.LocalPosition + new Vector3(0, 1, 0), duration).WithEase(Ease.InOutSine).WithLoops(-1, LoopType.YoYo);
                break;
            case 1:
                node.TweenLocalScale(1.3f, duration).WithEase(Ease.OutBounce).WithLoops(-1, LoopType.YoYo);
                break;
            default:
                node.TweenRotation(new Vector3(0, 90, 0), duration).WithLoops(-1, LoopType.Incremental);
                break;
        }
    }
}
