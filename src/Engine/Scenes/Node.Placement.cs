using System.Numerics;

namespace Bombslide.Engine.Scenes;

// Placement numbers, and the world placement worked out from them and kept until one changes.
public partial class Node
{
    // Every placement change draws a fresh number from one rising counter, so physics can tell whether a
    // node or any of its parents moved since it last looked by comparing the largest number along the chain.
    private static long _placementCounter;

    // The world placement as of the chain's placement number in _worldStamp; filled when read, so a node
    // nobody asks about costs nothing, and a read with nothing moved above is one walk up the chain.
    // The world rotation has a number of its own: physics never asks for it, and it costs a square root.
    private long _worldStamp = -1;
    private Matrix4x4 _worldMatrix;
    private Vector3 _worldPosition;
    private Vector3 _lossyScale;
    private long _rotationStamp = -1;
    private Quaternion _worldRotation;

    /// <summary>The latest placement number handed out to any node.</summary>
    internal static long LatestPlacementStamp => Interlocked.Read(ref _placementCounter);

    /// <summary>The number drawn by this node's last change of local placement or parent.</summary>
    internal long PlacementStamp { get; private set; }

    /// <summary>
    /// The largest placement number along the chain up to the root: physics files a collider again when it
    /// changes. The screen's number is left out on purpose: a collider takes part only on an active object,
    /// whose canvas, if it has one, has been created and draws its root a new number at every resize.
    /// </summary>
    internal long ChainPlacementStamp
    {
        get
        {
            var stamp = PlacementStamp;
            for (var p = _parent; p != null; p = p._parent)
            {
                if (p.PlacementStamp > stamp)
                {
                    stamp = p.PlacementStamp;
                }
            }

            return stamp;
        }
    }

    /// <summary>
    /// The chain's number as the kept world placement sees it: with the screen's when a node on the chain is
    /// placed by the screen, since a canvas that was never switched on (a template's, say) hears of no resize.
    /// </summary>
    private protected long PlacementVersion
    {
        get
        {
            var stamp = ChainPlacementStamp;
            var screen = _owner?.World.Screen.PlacementStamp ?? 0;
            if (screen <= stamp)
            {
                return stamp;
            }

            for (var p = this; p != null; p = p._parent)
            {
                if (p.FollowsScreen)
                {
                    return screen;
                }
            }

            return stamp;
        }
    }

    /// <summary>True for nodes whose placement can follow the screen's size (rectangle nodes).</summary>
    private protected bool FollowsScreen { get; init; }

    /// <summary>A fresh placement number, for things outside the node tree that nodes are placed by.</summary>
    internal static long DrawPlacementStamp() => Interlocked.Increment(ref _placementCounter);

    /// <summary>
    /// Records a change of placement. Anything a node's world placement depends on calls this when it
    /// changes, and only then: never while the placement is being read.
    /// </summary>
    protected internal void TouchPlacement()
    {
        PlacementStamp = DrawPlacementStamp();
        if (CollidersBelow > 0)
        {
            _owner?.World.Physics.NodeMoved(this);
        }
    }

    /// <summary>
    /// Colliders taking part in physics on this node and below it. A placement change here has physics look at
    /// them again, and only then: a pulsing glow or a laid-out label with none below costs physics nothing.
    /// </summary>
    internal int CollidersBelow { get; private set; }

    /// <summary>The physics round in which this node was last queued as moved.</summary>
    internal long MovedRound { get; set; } = -1;

    /// <summary>Adds to the count of colliders below this node and every parent.</summary>
    internal void CountColliders(int change)
    {
        if (change == 0)
        {
            return;
        }

        for (var p = this; p != null; p = p._parent)
        {
            p.CollidersBelow += change;
        }
    }

    /// <summary>The local position and scale the node is placed with; rectangle nodes work theirs out from their parent.</summary>
    private protected virtual void ReadLocalPlacement(out Vector3 position, out Vector3 scale)
    {
        position = _localPosition;
        scale = _localScale;
    }

    private Matrix4x4 ComposeLocal(Vector3 position, Vector3 scale) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(position);

    /// <summary>Brings the cached world placement up to date if anything on the chain changed since it was filled.</summary>
    private void RefreshWorld()
    {
        var stamp = PlacementVersion;
        if (stamp == _worldStamp)
        {
            return;
        }

        ReadLocalPlacement(out var position, out var scale);
        var local = ComposeLocal(position, scale);
        if (_parent == null)
        {
            _worldMatrix = local;
            _worldPosition = position;
            _lossyScale = scale;
        }
        else
        {
            var parent = _parent;
            parent.RefreshWorld();
            _worldMatrix = local * parent._worldMatrix;
            _worldPosition = Vector3.Transform(position, parent._worldMatrix);
            _lossyScale = scale * parent._lossyScale;
        }

        _worldStamp = stamp;
    }

    private void RefreshRotation()
    {
        var stamp = PlacementVersion;
        if (stamp == _rotationStamp)
        {
            return;
        }

        if (_parent == null)
        {
            _worldRotation = _localRotation;
        }
        else
        {
            _parent.RefreshRotation();
            _worldRotation = Quaternion.Normalize(_parent._worldRotation * _localRotation);
        }

        _rotationStamp = stamp;
    }
}
