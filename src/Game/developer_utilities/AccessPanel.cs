using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;

namespace Ostrel.DeveloperUtilities;

/// <summary>
/// The access-code prompt in front of the developer tools. The right code, typed exactly (case and blanks
/// count), hides the prompt and lets the tester in; a wrong one changes nothing and says nothing. The code comes
/// from the developer settings (<see cref="DeveloperAccessCode"/>) and is never shown, logged or written anywhere:
/// the field shows stars, and the typed text is cleared once the prompt closes. After
/// <see cref="WrongCodesBeforePause"/> wrong codes in a row the prompt refuses every code for
/// <see cref="PauseSeconds"/> of real time and says so in its hint, so codes cannot be tried by the thousand.
/// </summary>
public sealed class AccessPanel : Behaviour
{
    public SceneObject content = null!;
    public Button loginButton = null!;
    public Button closeButton = null!;
    public InputField passwordInputField = null!;

    /// <summary>The line above the field; it tells of a pause after too many wrong codes. Optional.</summary>
    public Label? hintText;

    public const int WrongCodesBeforePause = 5;
    public const float PauseSeconds = 5f;
    public const string PausedHint = "Too many wrong codes: wait a few seconds";

    private string _accessCode = DeveloperAccessCode.DefaultCode;
    private string? _hint;
    private int _wrongCodes;

    // Real time at which the pause ends; codes are refused before it.
    private double _pausedUntil = double.NegativeInfinity;

    public event Action? OnAccessGranted;

    public event Action? OnExit;

    /// <summary>
    /// The code a tester must type; set once by the scene from the developer settings. A code the field could never
    /// take (longer than its limit, or with a control character, which typing never enters) would lock the tools
    /// for good: the default code stands in, with one warning that never quotes the code.
    /// </summary>
    public void UseAccessCode(string accessCode)
    {
        var limit = passwordInputField?.CharacterLimit ?? 0;
        var why = limit > 0 && accessCode.Length > limit
            ? $"it is longer than the {limit} characters the field takes"
            : ContainsControl(accessCode) ? "it holds a control character, which cannot be typed" : null;
        if (why != null)
        {
            World.Log.Warning($"The configured developer access code can never be typed ({why}); the default access code applies.");
            accessCode = DeveloperAccessCode.DefaultCode;
        }

        _accessCode = accessCode;
    }

    public void Show() => content.SetActive(true);

    public void Hide() => content.SetActive(false);

    protected override void OnFirstFrame()
    {
        loginButton.OnClick.AddListener(OnLoginButtonClicked);
        closeButton.OnClick.AddListener(OnCloseButtonClicked);
        passwordInputField.OnSubmit.AddListener(OnCodeSubmitted);
    }

    /// <summary>Enter in the field is the login button.</summary>
    private void OnCodeSubmitted(string code) => OnLoginButtonClicked();

    /// <summary>Whether the prompt is showing, so a close key can shut it.</summary>
    public bool IsShown => content.ActiveInHierarchy;

    public void OnLoginButtonClicked()
    {
        var now = World.Clock.UnscaledTime;
        if (now < _pausedUntil)
        {
            return;
        }

        ShowHint(null);
        if (!Matches(passwordInputField.Text, _accessCode))
        {
            if (++_wrongCodes >= WrongCodesBeforePause)
            {
                _wrongCodes = 0;
                _pausedUntil = now + PauseSeconds;
                ShowHint(PausedHint);
                World.Log.Warning($"Developer access: {WrongCodesBeforePause} wrong codes in a row; codes are refused for {PauseSeconds} s.");
            }

            return;
        }

        _wrongCodes = 0;
        Hide();
        passwordInputField.SetTextWithoutNotify(string.Empty);
        OnAccessGranted?.Invoke();
    }

    public void OnCloseButtonClicked()
    {
        Hide();
        passwordInputField.SetTextWithoutNotify(string.Empty);
        OnExit?.Invoke();
    }

    /// <summary>Shows a message in place of the hint, or the hint itself again (null).</summary>
    private void ShowHint(string? message)
    {
        if (hintText == null)
        {
            return;
        }

        _hint ??= hintText.Text;
        hintText.Text = message ?? _hint;
    }

    private static bool ContainsControl(string text)
    {
        foreach (var c in text)
        {
            if (char.IsControl(c))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Exact, character for character, and in a time that does not tell how much of a guess was right.</summary>
    private static bool Matches(string typed, string code) =>
        CryptographicOperations.FixedTimeEquals(MemoryMarshal.AsBytes(typed.AsSpan()), MemoryMarshal.AsBytes(code.AsSpan()));
}
