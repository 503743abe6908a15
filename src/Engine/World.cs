using Bombslide.Engine.Input;
using Bombslide.Engine.Physics;
using Bombslide.Engine.Platform;
using Bombslide.Engine.Rendering;
using Bombslide.Engine.Routines;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.Time;
using Bombslide.Engine.Tweens;
using Bombslide.Engine.UI;

namespace Bombslide.Engine;

/// <summary>
/// Everything one running game has: its clock, scenes, routines, tweens, physics, input, UI events
/// and platform services. One thread; <see cref="Frame"/> runs the whole frame in the fixed order.
/// </summary>
public sealed class World
{
    [ThreadStatic]
    private static World? _current;

    private int _nextInstanceId;
    private int _nextCreationIndex;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        _current = this;
        Clock = new Clock();
        Log = new Log { FrameSource = () => Clock.FrameCount, TimeSource = () => Clock.UnscaledTime, EchoToConsole = options.LogToConsole };
        if (options.DataFolder != null)
        {
            Log.AttachFile(System.IO.Path.Combine(options.DataFolder, Log.FileName));
        }

        App = new AppInfo { Version = options.Version, IsEditor = options.IsEditor, DataFolder = options.DataFolder };
        Settings = new SettingsStore(options.DataFolder == null ? null : System.IO.Path.Combine(options.DataFolder, SettingsStore.FileName), Log)
        {
            TimeSource = () => Clock.UnscaledTime,
        };
        Random = new Rng(options.Seed);
        Audio = new AudioSettings();
        Sound = new SoundService();
        Haptics = new HapticsDevice();
        Analytics = new AnalyticsSink();
        DebugConsole = new DebugConsole();
        Gizmos = new Gizmos(this);
        RenderSettings = new RenderSettings();
        RenderPipeline = RenderPipelineSettings.CreateDefault();
        Screen = new Screen();
        Screen.SetSize(options.ScreenWidth, options.ScreenHeight);
        Input = new InputState();
        Lifecycle = new Lifecycle(this);
        Scenes = new SceneManager(this);
        Routines = new RoutineScheduler(this);
        Tweens = new TweenRunner(this);
        Physics = new PhysicsWorld(this);
        Pointer = new PointerEventSystem(this);
    }

    /// <summary>The world running on this thread (the last one made or stepped here).</summary>
    public static World Current => _current ?? throw new InvalidOperationException("No world runs on this thread.");

    public static World? CurrentOrNull => _current;

    public Clock Clock { get; }

    public Log Log { get; }

    public AppInfo App { get; }

    public SettingsStore Settings { get; }

    public Rng Random { get; }

    public AudioSettings Audio { get; }

    /// <summary>Sound clips played through the host's device (none: silent).</summary>
    public SoundService Sound { get; }

    public HapticsDevice Haptics { get; }

    public AnalyticsSink Analytics { get; }

    /// <summary>The in-game debug console's seam: the game asks for its panel here.</summary>
    public DebugConsole DebugConsole { get; }

    /// <summary>Editing aids (wire boxes) that components draw when a view asks for them.</summary>
    public Gizmos Gizmos { get; }

    public Screen Screen { get; }

    public RenderSettings RenderSettings { get; }

    /// <summary>The cameras, renderers, lights, effects and texts enabled now: what the window draws.</summary>
    public RenderRegistry Rendering { get; } = new();

    /// <summary>The pipeline settings asset in use (render scale, renderer features); the game may swap it.</summary>
    public RenderPipelineSettings RenderPipeline { get; set; }

    public InputState Input { get; }

    public SceneManager Scenes { get; }

    public RoutineScheduler Routines { get; }

    public TweenRunner Tweens { get; }

    public PhysicsWorld Physics { get; }

    public PointerEventSystem Pointer { get; }

    /// <summary>
    /// Another world the window draws in this one's place, or null: a replay played over the game. This world still
    /// takes the window's input and frames, and steps the one shown itself; the shown world is only drawn.
    /// </summary>
    public World? Presented { get; set; }

    /// <summary>State that static facades and singleton slots keep for this world alone.</summary>
    public WorldServices Services { get; } = new();

    internal Lifecycle Lifecycle { get; }

    /// <summary>The scene being composed, if any: new objects go there instead of the active scene.</summary>
    internal Scene? CompositionTarget { get; set; }

    /// <summary>While a template builds its subtree, new objects belong to no scene.</summary>
    internal int BuildingDetached { get; set; }

    /// <summary>Makes this world the current one of this thread.</summary>
    public void MakeCurrent() => _current = this;

    /// <summary>A new empty object, under a parent or at the top level of the active scene.</summary>
    public SceneObject CreateObject(string name, Node? parent = null) => CreateObject(name, new Node(), parent);

    /// <summary>
    /// Makes room in the engine's lists for <paramref name="copies"/> copies of an object tree out at once, each
    /// running one routine (a pooled instance counting down its return): a pool that says so when it is filled
    /// grows nothing in play when all its instances come out together.
    /// </summary>
    public void Reserve(SceneObject root, int copies)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (copies <= 0)
        {
            return;
        }

        Rendering.Reserve(root, copies);
        Physics.Reserve(root, copies);
        Routines.Reserve(copies);
        Lifecycle.Reserve(root, copies);
    }

    /// <summary>A new empty object whose node is of a special kind (a rectangle node, say).</summary>
    public SceneObject CreateObject<TNode>(string name, Node? parent = null) where TNode : Node, new() =>
        CreateObject(name, new TNode(), parent);

    private SceneObject CreateObject(string name, Node node, Node? parent)
    {
        var scene = parent != null || BuildingDetached > 0 ? null : CompositionTarget ?? Scenes.ActiveScene;
        var obj = new SceneObject(this, name, node, scene);
        if (parent != null)
        {
            Lifecycle.Suspend();
            try
            {
                node.SetParent(parent, keepWorldPlacement: false);
            }
            finally
            {
                Lifecycle.Resume();
            }

            if (parent.Owner.IsPrototype)
            {
                obj.IsPrototype = true;
            }
        }

        return obj;
    }

    /// <summary>Destroys an object at the end of this frame, or after a delay in scaled seconds.</summary>
    public void Destroy(SceneObject obj, float delaySeconds = 0f) => Lifecycle.ScheduleDestroy(obj, delaySeconds);

    /// <summary>The first active component of a type in the loaded scenes (behaviours must be enabled too).</summary>
    public T? FindFirstOfType<T>() where T : class
    {
        for (var s = 0; s < Scenes.LiveSceneCount; s++)
        {
            var roots = Scenes.GetLiveScene(s).Roots;
            for (var r = 0; r < roots.Count; r++)
            {
                var found = FindIn<T>(roots[r]);
                if (found != null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>Every active component of a type in the loaded scenes.</summary>
    public void FindAllOfType<T>(List<T> results) where T : class
    {
        for (var s = 0; s < Scenes.LiveSceneCount; s++)
        {
            var roots = Scenes.GetLiveScene(s).Roots;
            for (var r = 0; r < roots.Count; r++)
            {
                CollectIn(roots[r], results);
            }
        }
    }

    private static T? FindIn<T>(SceneObject obj) where T : class
    {
        if (!obj.ActiveInHierarchy)
        {
            return null;
        }

        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T t && components[i].IsActiveAndEnabled)
            {
                return t;
            }
        }

        for (var i = 0; i < obj.Node.ChildCount; i++)
        {
            var found = FindIn<T>(obj.Node.GetChild(i).Owner);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    private static void CollectIn<T>(SceneObject obj, List<T> results) where T : class
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T t && components[i].IsActiveAndEnabled)
            {
                results.Add(t);
            }
        }

        for (var i = 0; i < obj.Node.ChildCount; i++)
        {
            CollectIn(obj.Node.GetChild(i).Owner, results);
        }
    }

    /// <summary>Runs one whole frame that lasted <paramref name="realDelta"/> seconds.</summary>
    public void Frame(float realDelta)
    {
        _current = this;

        // 1. Clock.
        Clock.Advance(realDelta);

        // 2. Input and pointer events.
        Input.BeginFrame();
        Pointer.Process();

        // 3. First frames, then updates.
        Lifecycle.RunFirstFrames();
        Lifecycle.RunUpdates();

        // 4. Routines.
        Routines.Resume();

        // 5. Tweens.
        Tweens.Advance(Clock.DeltaTime, Clock.UnscaledDeltaTime);

        // 6. Physics.
        Physics.Step();

        // 7. End of frame: destructions, then scene loads and unloads.
        Lifecycle.ProcessDestructions();
        Scenes.Process();

        // Saved values reach the disk a moment after they change, whether or not the run ends cleanly.
        Settings.Tick();
    }

    /// <summary>Rises whenever an object's flag, a parent or a scene's loading changes what is active in the hierarchy.</summary>
    internal long HierarchyVersion { get; private set; }

    internal void HierarchyChanged() => HierarchyVersion++;

    internal int NextInstanceId() => ++_nextInstanceId;

    internal int NextCreationIndex() => ++_nextCreationIndex;
}
