/*
 * Ties four buttons and their captions to one stored AccessOptions value. A press builds a changed
 * copy of the options and hands it to Change, which stores it; Show, subscribed to the value's
 * change event, then rewrites the four captions. The buttons never touch the labels themselves, so
 * the captions follow the stored value. The button and label fields must be assigned before the
 * first frame, when the listeners are attached.
 */
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;

/// <summary>
/// The settings card's access switches: safe colours, reduced motion, the text size (stepping 100, 125, 150 %)
/// and the danger preview. Each press saves the options at once; each caption shows its switch's state.
/// </summary>
public sealed class AccessSettingsUI : Behaviour
{
    public const string SafeColoursCaption = "Safe colours";
    public const string ReducedMotionCaption = "Reduced motion";
    public const string TextSizeCaption = "Text size";
    public const string DangerPreviewCaption = "Danger preview";

    public Button safeColoursButton = null!;
    public Button reducedMotionButton = null!;
    public Button textSizeButton = null!;
    public Button dangerPreviewButton = null!;

    public Label safeColours = null!;
    public Label reducedMotion = null!;
    public Label textSize = null!;
    public Label dangerPreview = null!;

    /// <summary>
    /// Ready-made captions, so Show only picks one by index: 0 is off, 1 is on.
    /// </summary>
    private static readonly string[] SafeColoursTexts = States(SafeColoursCaption);
    private static readonly string[] ReducedMotionTexts = States(ReducedMotionCaption);
    private static readonly string[] DangerPreviewTexts = States(DangerPreviewCaption);
    private static readonly string[] TextSizeTexts = Sizes();

    private StoredValue<AccessOptions> _stored = null!;

    /// <summary>The caption of a switch: its name over its state.</summary>
    public static string Caption(string name, bool on) => name + "\n" + (on ? "On" : "Off");

    protected override void OnFirstFrame()
    {
        _stored = SLS.Data.Settings.Access;
        // The options are read at the moment of the press, so a copy made here keeps what the
        // other switches have changed since.
        safeColoursButton.OnClick.AddListener(() => Change(_stored.Value with { SafeColours = !_stored.Value.SafeColours }));
        reducedMotionButton.OnClick.AddListener(() => Change(_stored.Value with { ReducedMotion = !_stored.Value.ReducedMotion }));
        textSizeButton.OnClick.AddListener(() => Change(_stored.Value with { TextSize = _stored.Value.NextTextSize() }));
        dangerPreviewButton.OnClick.AddListener(() => Change(_stored.Value with { DangerPreview = !_stored.Value.DangerPreview }));
        _stored.OnValueChanged += Show;
        // The event reports only later changes, so the captions are filled once by hand.
        Show(_stored.Value);
    }

    protected override void OnDestroyed()
    {
        // Still null if the object is destroyed before its first frame.
        if (_stored != null)
        {
            _stored.OnValueChanged -= Show;
        }
    }

    private void Change(AccessOptions options)
    {
        _stored.Value = options;
        Taptic.Selection();
    }

    private void Show(AccessOptions options)
    {
        safeColours.Text = SafeColoursTexts[options.SafeColours ? 1 : 0];
        reducedMotion.Text = ReducedMotionTexts[options.ReducedMotion ? 1 : 0];
        dangerPreview.Text = DangerPreviewTexts[options.DangerPreview ? 1 : 0];
        // Turns the scale back into a percentage to find its caption: with a smallest size of 100,
        // a scale of 1.25 gives 125. Rounding comes before the cast, which would cut 124.99 to
        // 124. A size missing from TextSizes gives index -1 and throws.
        textSize.Text = TextSizeTexts[Array.IndexOf(AccessOptions.TextSizes, (int)MathF.Round(options.TextScale() * AccessOptions.SmallestTextSize))];
    }

    private static string[] States(string name) => new[] { Caption(name, false), Caption(name, true) };

    /// <summary>
    /// Keeps the order of TextSizes, since Show uses an index from that array here.
    /// </summary>
    private static string[] Sizes()
    {
        var texts = new string[AccessOptions.TextSizes.Length];
        for (var i = 0; i < texts.Length; i++)
        {
            texts[i] = TextSizeCaption + "\n" + AccessOptions.TextSizes[i].ToString(System.Globalization.CultureInfo.InvariantCulture) + " %";
        }

        return texts;
    }
}
