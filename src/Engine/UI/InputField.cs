using System.Text;
using Bombslide.Engine.Input;
using Bombslide.Engine.Scenes;

namespace Bombslide.Engine.UI;

/// <summary>
/// A one-line text entry. A click on it focuses it; while focused, the characters typed each frame are
/// appended (up to <see cref="CharacterLimit"/>), Backspace removes the last one, Enter or Escape ends the
/// edit, and so does a press anywhere else. <see cref="TextLabel"/> shows the text (as stars for a password);
/// <see cref="Placeholder"/>, if set, is shown while the text is empty and the field is not focused.
/// </summary>
public sealed class InputField : Behaviour, IPointerClickHandler
{
    private readonly StringBuilder _edit = new();
    private string _text = string.Empty;
    private int _characterLimit;
    private bool _isPassword;
    private Label? _textLabel;
    private bool _labelResolved;
    private Graphic? _placeholder;

    public InputField()
    {
        OnValueChanged = new UiEvent<string>(this);
        OnEndEdit = new UiEvent<string>(this);
        OnSubmit = new UiEvent<string>(this);
    }

    /// <summary>Raised with the new text whenever it changes (typing or <see cref="Text"/>).</summary>
    public UiEvent<string> OnValueChanged { get; }

    /// <summary>Raised with the text when a focused field stops being edited.</summary>
    public UiEvent<string> OnEndEdit { get; }

    /// <summary>Raised with the text after <see cref="OnEndEdit"/> when Enter ended the edit (Esc ends it without submitting).</summary>
    public UiEvent<string> OnSubmit { get; }

    /// <summary>The current text; a longer text than the limit is cut to it; null is taken as empty.</summary>
    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    /// <summary>Most characters the text may hold; 0 means no limit.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            SetText(_text, notify: true);
        }
    }

    /// <summary>Shows stars instead of the characters.</summary>
    public bool IsPassword
    {
        get => _isPassword;
        set
        {
            _isPassword = value;
            RefreshDisplay();
        }
    }

    public bool Interactable { get; set; } = true;

    public bool IsFocused { get; private set; }

    /// <summary>The label that shows the text; the first label below the field (other than the placeholder) unless set.</summary>
    public Label? TextLabel
    {
        get
        {
            if (!_labelResolved && IsAlive)
            {
                // Not found yet (the label may be added after the field): look again next time.
                _textLabel = FindLabel(Node);
                _labelResolved = _textLabel != null;
            }

            return _textLabel;
        }
        set
        {
            _textLabel = value;
            _labelResolved = true;
            RefreshDisplay();
        }
    }

    /// <summary>Shown (its object active) only while the text is empty and the field is not focused.</summary>
    public Graphic? Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value;
            RefreshDisplay();
        }
    }

    public void SetTextWithoutNotify(string? text) => SetText(text, notify: false);

    /// <summary>Starts editing (and ends the edit of any other field).</summary>
    public void Focus()
    {
        if (IsFocused || !IsActiveAndEnabled)
        {
            return;
        }

        var pointer = World.Pointer;
        if (pointer.FocusedField is { } other && other != this)
        {
            other.EndEdit();
        }

        pointer.FocusedField = this;
        IsFocused = true;
        RefreshDisplay();
    }

    /// <summary>Stops editing and raises <see cref="OnEndEdit"/>; nothing happens when the field is not focused.</summary>
    public void EndEdit()
    {
        if (!IsFocused)
        {
            return;
        }

        IsFocused = false;
        if (IsAlive && World.Pointer.FocusedField == this)
        {
            World.Pointer.FocusedField = null;
        }

        RefreshDisplay();
        OnEndEdit.Invoke(_text);
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData)
    {
        if (Interactable && CanvasGroup.IsInteractableAt(Owner))
        {
            Focus();
        }
    }

    protected override void OnCreated() => RefreshDisplay();

    protected override void OnDisabled() => EndEdit();

    protected override void OnUpdate()
    {
        if (!IsFocused)
        {
            return;
        }

        var input = World.Input;
        var typed = input.TypedCharacters;
        var submit = input.WasKeyPressed(Key.Enter);
        var end = submit || input.WasKeyPressed(Key.Escape);
        var backspaces = input.WasKeyPressed(Key.Backspace) ? 1 : 0;
        if (typed.Count == 0 && backspaces == 0 && !end)
        {
            return;
        }

        _edit.Clear().Append(_text);
        while (backspaces-- > 0 && _edit.Length > 0)
        {
            _edit.Length--;
        }

        for (var i = 0; i < typed.Count; i++)
        {
            var c = typed[i];
            if (c == '\b')
            {
                if (_edit.Length > 0)
                {
                    _edit.Length--;
                }
            }
            else if (c is '\n' or '\r')
            {
                end = true;
                submit = true;
            }
            else if (!char.IsControl(c) && (_characterLimit == 0 || _edit.Length < _characterLimit))
            {
                _edit.Append(c);
            }
        }

        if (!_edit.Equals(_text.AsSpan()))
        {
            SetText(_edit.ToString(), notify: true);
        }

        if (end)
        {
            EndEdit();
            if (submit)
            {
                OnSubmit.Invoke(_text);
            }
        }
    }

    private void SetText(string? value, bool notify)
    {
        value ??= string.Empty;
        if (_characterLimit > 0 && value.Length > _characterLimit)
        {
            value = value[.._characterLimit];
        }

        if (value == _text)
        {
            return;
        }

        _text = value;
        RefreshDisplay();
        if (notify)
        {
            OnValueChanged.Invoke(_text);
        }
    }

    private void RefreshDisplay()
    {
        var label = TextLabel;
        if (label != null)
        {
            label.Text = _isPassword ? new string('*', _text.Length) : _text;
        }

        if (_placeholder is { IsAlive: true })
        {
            _placeholder.Owner.SetActive(_text.Length == 0 && !IsFocused);
        }
    }

    private Label? FindLabel(Node node)
    {
        if (node.Owner.GetComponent<Label>() is { } own && own != _placeholder)
        {
            return own;
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            if (FindLabel(node.GetChild(i)) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
