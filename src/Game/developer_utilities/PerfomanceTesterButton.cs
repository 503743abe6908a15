using Bombslide.Engine;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;

namespace Ostrel.DeveloperUtilities;

/// <summary>
/// One switch of the performance tester: green while its feature is on, red while it is off. It keeps no state:
/// each press asks the feature whether it is on and flips it, so a change made elsewhere shows after the next press.
/// </summary>
[Requires(typeof(Button))]
public sealed class PerfomanceTesterButton : Behaviour
{
    /// <summary>The game's own greens and reds, soft enough for the dark caption to read on them.</summary>
    public static readonly Color EnabledColor = new(0.42f, 0.8f, 0.45f, 1f);
    public static readonly Color DisabledColor = new(0.94f, 0.45f, 0.4f, 1f);

    public Label text = null!;
    public Button button = null!;

    private Func<bool> _predicate = null!;
    private Action<bool> _execute = null!;

    /// <summary>The caption among the button's children and the button itself.</summary>
    protected override void OnValidate()
    {
        text = GetComponentInChildren<Label>(includeInactive: true)!;
        button = GetComponent<Button>()!;
    }

    public void Init(string buttonText, Func<bool> predicate, Action<bool> execute)
    {
        text.Text = buttonText;
        _predicate = predicate;
        _execute = execute;
        button.OnClick.AddListener(OnButtonClicked);
        ChangeColor(_predicate());
    }

    public void OnButtonClicked()
    {
        var enabled = !_predicate();
        _execute(enabled);
        ChangeColor(enabled);
    }

    public void ChangeColor(bool enabled)
    {
        if (button.TargetGraphic is { } background)
        {
            background.Color = enabled ? EnabledColor : DisabledColor;
        }
    }
}
