using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;

namespace Ostrel.DeveloperUtilities;

/// <summary>
/// The access-code prompt in front of the developer tools. The right code, typed exactly (case and blanks
/// count), hides the prompt and lets the tester in; a wrong one changes nothing and says nothing. The code comes
/// from the developer settings (<see cref="DeveloperAccessCode"/>) and is never shown, logged or written anywhere:
/// the field shows stars, and the typed text is cleared once the prompt closes.
/// </summary>
public sealed class AccessPanel : Behaviour
{
    public SceneObject content = null!;
    public Button loginButton = null!;
    public Button closeButton = null!;
    public InputField passwordInputField = null!;

    private string _accessCode = DeveloperAccessCode.DefaultCode;

    public event Action? OnAccessGranted;

    public event Action? OnExit;

    /// <summary>The code a tester must type; set once by the scene from the developer settings.</summary>
    public void UseAccessCode(string accessCode) => _accessCode = accessCode;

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
        if (!Matches(passwordInputField.Text, _accessCode))
        {
            return;
        }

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

    /// <summary>Exact, character for character, and in a time that does not tell how much of a guess was right.</summary>
    private static bool Matches(string typed, string code) =>
        CryptographicOperations.FixedTimeEquals(MemoryMarshal.AsBytes(typed.AsSpan()), MemoryMarshal.AsBytes(code.AsSpan()));
}
