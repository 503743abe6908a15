using System.Collections;
using Bombslide.Engine;
using Bombslide.Engine.Routines;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tweens;
using Bombslide.Engine.UI;

namespace Ostrel.SceneFaders;

/// <summary>
/// A grid of cells that fills the screen and fades in or out a few cells a frame. The grid is made once, for the
/// screen it is created on; the two members differ only in the order the cells go in. Each member names its own
/// reveal routine, and both run the one reveal here.
/// </summary>
public abstract class SquareGridFaderAnimation : BaseSceneFaderAnimation
{
    /// <summary>Seconds each cell takes to fade.</summary>
    public const float CellFadeTime = 0.1f;

    /// <summary>Seconds the loading label takes to fade.</summary>
    public const float LabelFadeTime = 0.3f;

    /// <summary>Cell templates, used in turn along a row; at least two.</summary>
    public List<Template<Image>> horizontalPartTemplates = new();

    /// <summary>One row of cells, laid out left to right.</summary>
    public Template<LayoutRow> verticalPartTemplate = null!;

    public Node partParrent = null!;

    /// <summary>Cells started per frame, as a fraction of the number of rows.</summary>
    public float partsPerIterationCoef = 0.5f;

    /// <summary>Pixels of screen per cell: the screen's width over this is the cells per row, its height the rows.</summary>
    public float partCountCoef = 120f;

    public CanvasGroup loadingText = null!;

    /// <summary>Every cell, row by row until the first reveal reorders them.</summary>
    public List<Image> parts = new();

    /// <summary>Cells started per frame (after a first frame of one).</summary>
    public int partsPerIteration;

    /// <summary>Cells in each row, as made.</summary>
    public int CellsPerRow { get; private set; }

    public int Rows { get; private set; }

    protected override void OnCreated() => Generate();

    /// <summary>Makes the grid for the current screen, the first row starting at the second template.</summary>
    public void Generate()
    {
        parts.Clear();
        var screen = World.Screen;
        CellsPerRow = Math.Max(0, Numbers.RoundToInt(screen.Width / partCountCoef));
        Rows = Math.Max(0, Numbers.RoundToInt(screen.Height / partCountCoef));
        partsPerIteration = Numbers.RoundToInt(partsPerIterationCoef * Rows);
        var templates = horizontalPartTemplates.Count;
        for (var r = 0; r < Rows; r++)
        {
            var row = verticalPartTemplate.Instantiate(partParrent);
            var k = r % 2 == 0 ? 1 : 0;
            for (var j = 0; j < CellsPerRow; j++)
            {
                parts.Add(horizontalPartTemplates[k].Instantiate(row.Node));
                k = (k + 1) % templates;
            }
        }
    }

    public override void Show(Action? callback)
    {
        StopAllRoutines();
        StartRoutine(RevealRoutine(1f, callback));
    }

    public override void Hide(Action? callback)
    {
        StopAllRoutines();
        StartRoutine(RevealRoutine(0f, callback));
    }

    public override void ShowImmediately()
    {
        Owner.SetActive(true);
        StopAllRoutines();
        loadingText.Alpha = 1f;
        FadeAllAtOnce(1f);
    }

    public override void HideImmediately()
    {
        StopAllRoutines();
        loadingText.Alpha = 0f;
        FadeAllAtOnce(0f);
    }

    /// <summary>Puts <see cref="parts"/> in the order of this reveal.</summary>
    protected abstract void OrderParts();

    /// <summary>The member's own reveal routine towards <paramref name="targetAlpha"/>; it runs <see cref="Reveal"/>.</summary>
    protected abstract IEnumerator RevealRoutine(float targetAlpha, Action? callback);

    /// <summary>Whether the routine waits a frame after starting cell <paramref name="index"/>: after the first, then every batch.</summary>
    public bool WaitsAfter(int index) => partsPerIteration > 0 ? index % partsPerIteration == 0 : index == 0;

    /// <summary>
    /// Orders the cells, fades the label, starts the cells' fades a batch a frame, and calls back once the last
    /// cell has finished its fade.
    /// </summary>
    protected IEnumerator Reveal(float targetAlpha, Action? callback)
    {
        OrderParts();
        World.Tweens.TweenAlpha(loadingText, targetAlpha, LabelFadeTime);
        var last = default(Tween);
        for (var i = 0; i < parts.Count; i++)
        {
            last = World.Tweens.TweenAlpha(parts[i], targetAlpha, CellFadeTime);
            if (WaitsAfter(i))
            {
                yield return Wait.NextFrame;
            }
        }

        // The screen counts as covered (or clear) only once the last cells have finished their fade: the level
        // must not change behind cells that are still see-through.
        while (last.IsPlaying)
        {
            yield return Wait.NextFrame;
        }

        callback?.Invoke();
    }

    /// <summary>
    /// A zero-length fade of every cell, which lands on the next tween step. A fade still running from an
    /// interrupted reveal would overwrite it afterwards, so those go first.
    /// </summary>
    private void FadeAllAtOnce(float alpha)
    {
        var tweens = World.Tweens;
        for (var i = 0; i < parts.Count; i++)
        {
            tweens.KillTarget(parts[i]);
            tweens.TweenAlpha(parts[i], alpha, 0f);
        }
    }
}
