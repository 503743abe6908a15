using System.Globalization;
using Bombslide.Engine.Input;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;

namespace Ostrel.UI;

/// <summary>
/// The settings card's keys: one button per action showing its key. Pressing one waits for the next key, which
/// takes the action if no other action or the game itself uses it; otherwise the key stays as it was and the
/// line below says why. Esc stops the waiting. The new keys are saved with the settings at once.
/// </summary>
public sealed class KeyBindingsUI : Behaviour
{
    public const string CaptionFormat = "{0}: {1}";
    public const string WaitingFormat = "{0}: press a key";
    public const string WaitingMessage = "Press the new key (Esc keeps the old one)";
    public const string HintMessage = "Press an action to change its key";

    /// <summary>One per action, in <see cref="KeyBindings.Actions"/> order.</summary>
    public Button[] buttons = Array.Empty<Button>();

    public Label[] captions = Array.Empty<Label>();
    public Label message = null!;

    private const int LastKey = (int)Key.Minus;
    private int _listening = -1;
    private long _answeredFrame = -1;

    /// <summary>
    /// Whether a key is awaited, or was taken this frame: every key (Esc included) is this card's until then, so
    /// the Esc that ends the waiting does not also close the card, whichever reads it first.
    /// </summary>
    public bool IsListening => _listening >= 0 || _answeredFrame == World.Clock.FrameCount;

    protected override void OnFirstFrame()
    {
        for (var i = 0; i < buttons.Length; i++)
        {
            var index = i;
            buttons[i].OnClick.AddListener(() => Listen(index));
        }

        message.Text = HintMessage;
        ShowKeys();
    }

    /// <summary>A card that closes mid-wait stops waiting.</summary>
    protected override void OnDisabled()
    {
        if (IsListening)
        {
            _listening = -1;
            message.Text = HintMessage;
            ShowKeys();
        }
    }

    public void Listen(int index)
    {
        _listening = index;
        ShowKeys();
        captions[index].Text = string.Format(CultureInfo.CurrentCulture, WaitingFormat, KeyNames.Of(KeyBindings.Actions[index]));
        message.Text = WaitingMessage;
        Taptic.Selection();
    }

    protected override void OnUpdate()
    {
        if (!IsListening)
        {
            return;
        }

        var input = World.Input;
        if (input.WasKeyPressed(Key.Escape))
        {
            _listening = -1;
            _answeredFrame = World.Clock.FrameCount;
            message.Text = HintMessage;
            ShowKeys();
            return;
        }

        for (var k = 1; k <= LastKey; k++)
        {
            if (input.WasKeyPressed((Key)k))
            {
                Bind((Key)k);
                return;
            }
        }
    }

    /// <summary>Gives the awaited action that key, or says why not; either way the waiting ends.</summary>
    public void Bind(Key key)
    {
        var action = KeyBindings.Actions[_listening];
        _listening = -1;
        _answeredFrame = World.Clock.FrameCount;
        var settings = SLS.Data.Settings;
        var bindings = KeyBindings.Of(settings);
        var refusal = KeyRules.Refusal(bindings, action, key);
        if (refusal != null)
        {
            message.Text = refusal;
        }
        else
        {
            settings.Keys.Value = bindings.With(action, key);
            message.Text = string.Format(CultureInfo.CurrentCulture, KeyRules.BoundFormat, KeyNames.Of(action), KeyNames.Of(key));
        }

        ShowKeys();
    }

    private void ShowKeys()
    {
        var bindings = KeyBindings.Of(SLS.Data.Settings);
        for (var i = 0; i < captions.Length; i++)
        {
            var action = KeyBindings.Actions[i];
            captions[i].Text = string.Format(CultureInfo.CurrentCulture, CaptionFormat, KeyNames.Of(action), KeyNames.Of(bindings.KeyFor(action)));
        }
    }
}
