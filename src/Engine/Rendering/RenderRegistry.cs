namespace Bombslide.Engine.Rendering;

/// <summary>
/// The rendering components that are active and enabled now, in the order they were enabled: what the
/// window draws each frame. Components join on enable and leave on disable (destruction disables), so
/// a hidden renderer or a deactivated effect is simply not here. Walk the lists with an index loop;
/// they must not be changed while the window walks them.
/// </summary>
public sealed class RenderRegistry
{
    private readonly List<Camera> _cameras = new();
    private readonly List<MeshRenderer> _renderers = new();
    private readonly List<Light> _lights = new();
    private readonly List<ParticleEffect> _particles = new();
    private readonly List<Text3D> _texts = new();
    private readonly List<PostProcessVolume> _volumes = new();
    private readonly List<Animator> _animators = new();

    public IReadOnlyList<Camera> Cameras => _cameras;

    public IReadOnlyList<MeshRenderer> MeshRenderers => _renderers;

    public IReadOnlyList<Light> Lights => _lights;

    public IReadOnlyList<ParticleEffect> ParticleEffects => _particles;

    public IReadOnlyList<Text3D> Texts => _texts;

    public IReadOnlyList<PostProcessVolume> PostProcessVolumes => _volumes;

    public IReadOnlyList<Animator> Animators => _animators;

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
