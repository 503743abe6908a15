/*
 * Moves, scales and rotates nodes over time by feeding vector interpolations to LerpCoroutine.
 * Overloads without a node act on the host's own, and the relative ones add their offset to the
 * current value and pass the sum on as an absolute target. At each step Apply mixes the
 * interpolated vector with the components the axis leaves out, and the result is written to the
 * node. Moves and scales take those left-out components from the node's present state, whereas
 * rotations take them from the angles at the call. The space argument picks world or local
 * properties, for reading and writing alike.
 */
using System.Numerics;
using Bombslide.Engine.Scenes;

public static partial class CoroutineTemplate
{
    /// <summary>
    /// Overloads with an absolute target take it before the time; those with x, y and z offsets
    /// take the time first.
    /// </summary>
    public static CoroutineItem MoveTo(Behaviour host, Vector3 target, float time, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        MoveTo(host, host.Node, target, time, axis, space, onEnd, settings);

    /// <summary>From the node's position at the call to the target; only the axis' components are written.</summary>
    public static CoroutineItem MoveTo(Behaviour host, Node node, Vector3 target, float time, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        LerpCoroutine(host, time, GetPosition(node, space), target, v => SetPosition(node, space, Apply(GetPosition(node, space), v, axis)), onEnd, settings);

    /// <summary>
    /// The start is read once, but the lambda reads the position again at each step. With Axis.X,
    /// something else can therefore move the node along Y and Z during the run without being
    /// overwritten.
    /// </summary>
    public static CoroutineChainItem MoveTo(Behaviour host, Node node, Vector3 target, float time, Axis axis, Space space, Action? onEnd, Settings? settings, bool chainHead) =>
        LerpCoroutine(host, time, GetPosition(node, space), target, v => SetPosition(node, space, Apply(GetPosition(node, space), v, axis)), onEnd, settings, chainHead);

    /// <summary>By (x, y, z) from where the node is at the call.</summary>
    public static CoroutineItem MoveTo(Behaviour host, float time, float x, float y, float z, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        MoveTo(host, time, host.Node, x, y, z, axis, space, onEnd, settings);

    /// <summary>
    /// The sum is formed once, at the call, so a repeating move restarts from the same point and
    /// does not travel further each run. In Self space the offset is added to the local position as
    /// it is, without being turned by the node's own rotation.
    /// </summary>
    public static CoroutineItem MoveTo(Behaviour host, float time, Node node, float x, float y, float z, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        MoveTo(host, node, GetPosition(node, space) + new Vector3(x, y, z), time, axis, space, onEnd, settings);

    /// <summary>
    /// There is no space argument because scaling reads and writes only the local scale.
    /// </summary>
    public static CoroutineItem ScaleTo(Behaviour host, Vector3 target, float time, Axis axis = Axis.ALL, Action? onEnd = null, Settings? settings = null) =>
        ScaleTo(host, host.Node, target, time, axis, onEnd, settings);

    /// <summary>From the node's local scale at the call; components outside the axis follow whatever else sets them.</summary>
    public static CoroutineItem ScaleTo(Behaviour host, Node node, Vector3 target, float time, Axis axis = Axis.ALL, Action? onEnd = null, Settings? settings = null) =>
        LerpCoroutine(host, time, node.LocalScale, target, v => node.LocalScale = Apply(node.LocalScale, v, axis), onEnd, settings);

    /// <summary>
    /// Left-out components are read back from the node at each step, so separate routines can scale
    /// different axes at once.
    /// </summary>
    public static CoroutineChainItem ScaleTo(Behaviour host, Node node, Vector3 target, float time, Axis axis, Action? onEnd, Settings? settings, bool chainHead) =>
        LerpCoroutine(host, time, node.LocalScale, target, v => node.LocalScale = Apply(node.LocalScale, v, axis), onEnd, settings, chainHead);

    /// <summary>
    /// Here the time comes before the target, the reverse of the order in MoveTo and ScaleTo.
    /// </summary>
    public static CoroutineItem RotateTo(Behaviour host, float time, Vector3 target, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        RotateTo(host, time, host.Node, target, axis, space, onEnd, settings);

    /// <summary>Euler angles component by component, no shortest-path wrapping; other components keep the start angles.</summary>
    public static CoroutineItem RotateTo(Behaviour host, float time, Node node, Vector3 target, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null)
    {
        // Kept for the whole run as both the starting point and the source of the left-out angles,
        // so the routine never depends on angles read back from the node after it has written
        // them.
        var start = GetAngles(node, space);
        // All three angles are written at each step. With Axis.Y, X and Z are set back to their
        // start values each time, so another routine turning them would be overwritten.
        return LerpCoroutine(host, time, start, target, v => SetAngles(node, space, Apply(start, v, axis)), onEnd, settings);
    }

    public static CoroutineItem Rotate(Behaviour host, float time, Vector3 value, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        Rotate(host, time, host.Node, value, axis, space, onEnd, settings);

    /// <summary>
    /// The sum is not wrapped, so the size and sign of value set the amount and direction of the
    /// turn: from 350 by 20 runs up to 370, and a value of 720 makes two full turns.
    /// </summary>
    public static CoroutineItem Rotate(Behaviour host, float time, Node node, Vector3 value, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        RotateTo(host, time, node, GetAngles(node, space) + value, axis, space, onEnd, settings);

    public static CoroutineItem Rotate(Behaviour host, float time, float x, float y, float z, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        Rotate(host, time, host.Node, new Vector3(x, y, z), axis, space, onEnd, settings);

    /// <summary>
    /// The three numbers are degrees to add, not angles to reach; components outside the axis are
    /// ignored even when they are not zero.
    /// </summary>
    public static CoroutineItem Rotate(Behaviour host, float time, Node node, float x, float y, float z, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        Rotate(host, time, node, new Vector3(x, y, z), axis, space, onEnd, settings);

    /// <summary><paramref name="value"/> in the axis' components, <paramref name="keep"/> in the others.</summary>
    internal static Vector3 Apply(Vector3 keep, Vector3 value, Axis axis) => axis switch
    {
        Axis.X => new Vector3(value.X, keep.Y, keep.Z),
        Axis.Y => new Vector3(keep.X, value.Y, keep.Z),
        Axis.Z => new Vector3(keep.X, keep.Y, value.Z),
        Axis.XY => new Vector3(value.X, value.Y, keep.Z),
        Axis.XZ => new Vector3(value.X, keep.Y, value.Z),
        Axis.YZ => new Vector3(keep.X, value.Y, value.Z),
        _ => value,
    };

    /// <summary>
    /// Anything other than World counts as local. The start, the target and SetPosition must share
    /// one space, or the interpolation would mix world and local coordinates.
    /// </summary>
    private static Vector3 GetPosition(Node node, Space space) => space == Space.World ? node.Position : node.LocalPosition;

    private static void SetPosition(Node node, Space space, Vector3 value)
    {
        if (space == Space.World)
        {
            node.Position = value;
        }
        else
        {
            node.LocalPosition = value;
        }
    }

    /// <summary>
    /// These must be the same angles SetAngles writes for that space, since the start read here is
    /// written back in the left-out components.
    /// </summary>
    private static Vector3 GetAngles(Node node, Space space) => space == Space.World ? node.EulerAngles : node.LocalEulerAngles;

    private static void SetAngles(Node node, Space space, Vector3 value)
    {
        if (space == Space.World)
        {
            node.EulerAngles = value;
        }
        else
        {
            node.LocalEulerAngles = value;
        }
    }
}
