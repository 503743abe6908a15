using Bombslide.Engine.Scenes;

namespace Bombslide.Engine.Rendering;

/// <summary>
/// The rendering components that are active and enabled now, in the order they were enabled: what the
/// window draws each frame. Components join on enable and leave on disable (destruction disables), so
/// a hidden renderer or a deactivated effect is simply not here. Joining and leaving cost the same
/// however many there are. Walk the lists with an index loop; they must not be changed while the window walks them.
/// </summary>
public sealed class RenderRegistry
{
    private readonly SlotList<Camera> _cameras = new(SlotKind.Drawn);
    private readonly SlotList<MeshRenderer> _renderers = new(SlotKind.Drawn);
    private readonly SlotList<Light> _lights = new(SlotKind.Drawn);
    private readonly SlotList<ParticleEffect> _particles = new(SlotKind.Drawn);
    private readonly SlotList<Text3D> _texts = new(SlotKind.Drawn);
    private readonly SlotList<PostProcessVolume> _volumes = new(SlotKind.Drawn);
    private readonly SlotList<Animator> _animators = new(SlotKind.Drawn);

    public IReadOnlyList<Camera> Cameras => _cameras.Members;

    public IReadOnlyList<MeshRenderer> MeshRenderers => _renderers.Members;

    public IReadOnlyList<Light> Lights => _lights.Members;

    public IReadOnlyList<ParticleEffect> ParticleEffects => _particles.Members;

    public IReadOnlyList<Text3D> Texts => _texts.Members;

    public IReadOnlyList<PostProcessVolume> PostProcessVolumes => _volumes.Members;

    public IReadOnlyList<Animator> Animators => _animators.Members;

    /// <summary>Room for <paramref name="copies"/> copies of an object tree being drawn at once.</summary>
    internal void Reserve(SceneObject root, int copies)
    {
        var components = root.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case MeshRenderer:
                    _renderers.Reserve(copies);
                    break;
                case ParticleEffect:
                    _particles.Reserve(copies);
                    break;
                case Light:
                    _lights.Reserve(copies);
                    break;
                case Text3D:
                    _texts.Reserve(copies);
                    break;
                case Animator:
                    _animators.Reserve(copies);
                    break;
            }
        }

        var children = root.Node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Reserve(children[i].Owner, copies);
        }
    }

    internal void Add(Camera c) => _cameras.Add(c);

    internal void Remove(Camera c) => _cameras.Remove(c);

    internal void Add(MeshRenderer r) => _renderers.Add(r);

    internal void Remove(MeshRenderer r) => _renderers.Remove(r);

    internal void Add(Light l) => _lights.Add(l);

    internal void Remove(Light l) => _lights.Remove(l);

    internal void Add(ParticleEffect p) => _particles.Add(p);

    internal void Remove(ParticleEffect p) => _particles.Remove(p);

    internal void Add(Text3D t) => _texts.Add(t);

    internal void Remove(Text3D t) => _texts.Remove(t);

    internal void Add(PostProcessVolume v) => _volumes.Add(v);

    internal void Remove(PostProcessVolume v) => _volumes.Remove(v);

    internal void Add(Animator a) => _animators.Add(a);

    internal void Remove(Animator a) => _animators.Remove(a);
}
