using System.Collections;
using System.Numerics;
using Bombslide.Engine.UI;

namespace Ostrel.SceneFaders;

/// <summary>The grid of squares spreading as a wave from a random spot on the screen, nearest cells first.</summary>
public sealed class FaderWaveSquareAnimation : SquareGridFaderAnimation
{
    private float[] _distances = Array.Empty<float>();
    private Image[] _order = Array.Empty<Image>();

    /// <summary>Where the last wave started, in screen pixels.</summary>
    public Vector2 WaveOrigin { get; private set; }

    /// <summary>Fades every cell to <paramref name="targetAlpha"/> as a wave from a random spot, then calls back.</summary>
    public IEnumerator FadeAnimation(float targetAlpha, Action? callback) => Reveal(targetAlpha, callback);

    protected override IEnumerator RevealRoutine(float targetAlpha, Action? callback) => FadeAnimation(targetAlpha, callback);

    protected override void OrderParts()
    {
        var screen = World.Screen;
        var random = World.Random;
        WaveOrigin = new Vector2(random.Range(0, screen.Width), random.Range(0, screen.Height));

        var n = parts.Count;
        if (_distances.Length != n)
        {
            _distances = new float[n];
            _order = new Image[n];
        }

        for (var i = 0; i < n; i++)
        {
            var p = parts[i].Node.Position;
            _distances[i] = Vector2.Distance(new Vector2(p.X, p.Y), WaveOrigin);
            _order[i] = parts[i];
        }

        Array.Sort(_distances, _order);
        for (var i = 0; i < n; i++)
        {
            parts[i] = _order[i];
        }
    }
}
