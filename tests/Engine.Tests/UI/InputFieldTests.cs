/*
 * Checks how an InputField takes typed characters, mirrors them into its Label and reports changes
 * and the end of an edit. Make builds a field with a label stretched over it, and the tests click
 * the field's centre to focus it before typing. Type queues a whole string and then steps the host
 * once, so all its characters arrive in the same step. Focus decides the outcome: characters typed
 * without it leave the text alone.
 */
using System.Numerics;
using Bombslide.Engine.Input;
using Bombslide.Engine.UI;

namespace Bombslide.Engine.Tests.UI;

public class InputFieldTests
{
    private static (UiScene Ui, InputField Field, Label Label) Make()
    {
        var ui = new UiScene();
        var background = ui.Image("Field", w: 600, h: 120, y: 300);
        var field = background.Owner.AddComponent<InputField>();
        var label = ui.World.CreateStretched("Text", background.Node).Owner.AddComponent<Label>();
        return (ui, field, label);
    }

    private static void Type(UiScene ui, string text)
    {
        foreach (var c in text)
        {
            ui.World.Input.Type(c);
        }

        ui.Host.Step();
    }

    [Fact]
    public void TypingNeedsFocusAndShowsTheTextInTheLabel()
    {
        var (ui, field, label) = Make();
        // A variable that comes out of a deconstruction can't be declared with using, so this
        // second name is what gets the scene disposed.
        using var _ui = ui;

        Type(ui, "ignored");
        Assert.Equal("", field.Text);

        ui.Host.Click(UiScene.CentreOf(field));
        Assert.True(field.IsFocused);
        Type(ui, "42");
        Type(ui, "7");

        Assert.Equal("427", field.Text);
        Assert.Equal("427", label.Text);
    }

    [Fact]
    public void BackspaceRemovesOneAndEnterEndsTheEdit()
    {
        var (ui, field, _) = Make();
        using var _ui = ui;
        var ended = new List<string>();
        var changed = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);
        field.OnValueChanged.AddListener(changed.Add);
        ui.Host.Click(UiScene.CentreOf(field));
        Type(ui, "abc");

        ui.Host.PressKey(Key.Backspace);
        ui.Host.PressKey(Key.Enter);
        // Enter has already dropped the focus, so this character must neither reach the text nor
        // raise another change.
        Type(ui, "z");

        Assert.Equal("ab", field.Text);
        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "ab" }, ended);
        // Three characters typed in one step raise a single change; the backspace raises the
        // second.
        Assert.Equal(new[] { "abc", "ab" }, changed);
    }

    [Fact]
    public void PressElsewhereEndsTheEdit()
    {
        var (ui, field, _) = Make();
        using var _ui = ui;
        ui.Image("Elsewhere", w: 200, h: 200, y: -500);
        var ended = 0;
        field.OnEndEdit.AddListener(_ => ended++);
        ui.Host.Click(UiScene.CentreOf(field));

        // The second image is centred 500 below the middle of the screen, so this point hits it
        // and misses the field, which sits 300 above the middle.
        ui.Host.Click(new Vector2(540, 960 - 500));
        Type(ui, "x");

        Assert.False(field.IsFocused);
        Assert.Equal(1, ended);
        Assert.Equal("", field.Text);
    }

    [Fact]
    public void CharacterLimitCutsTypingAndAssignedText()
    {
        var (ui, field, label) = Make();
        using var _ui = ui;
        field.CharacterLimit = 4;
        field.IsPassword = true;
        ui.Host.Click(UiScene.CentreOf(field));

        Type(ui, "123456");
        Assert.Equal("1234", field.Text);
        // The mask shows one star for each character kept, so four here and not six.
        Assert.Equal("****", label.Text);

        field.Text = "abcdefgh";
        Assert.Equal("abcd", field.Text);
    }
}
