/*
 * Builds the replay and save buttons and an empty note label on an end card, then hands all three
 * to a ReplayButtons component, which attaches the click handlers and writes the note. ReplayRow
 * is the entry point and calls ReplayRowButton once per button, so both share size, colour, font
 * and entrance timing.
 */
using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.UI;
using Ostrel.UI;

/// <summary>The end cards' replay row: two buttons under the card and a line for what became of a save.</summary>
public static partial class MainSceneUi
{
    public const string ReplayButtonCaption = "Replay";
    public const string SaveReplayCaption = "Save replay";

    public static readonly Vector2 ReplayButtonSize = new(440f, 140f);
    /// <summary>
    /// The two centres lie 460 apart (-230 to 230) and each button is 440 wide, which leaves a gap
    /// of 20; widening the buttons means moving both positions.
    /// </summary>
    public static readonly Vector2 ReplayButtonPosition = new(-230f, -620f);
    public static readonly Vector2 SaveReplayButtonPosition = new(230f, -620f);
    public const float ReplayButtonFontSize = 54f;
    public static readonly Vector2 ReplayNotePosition = new(0f, -745f);
    public static readonly Vector2 ReplayNoteSize = new(1000f, 90f);
    public const float ReplayNoteFontSize = 32f;

    public static readonly Color ReplayButtonColor = new(0.36f, 0.42f, 0.58f, 1f);

    /// <summary>The row below the card, popping in with the card's other parts.</summary>
    private static ReplayButtons ReplayRow(World world, AnimatedPanelsScreenUI screen, ScreenShell shell, string name)
    {
        var replay = ReplayRowButton(world, screen, shell, name + "Replay", ReplayButtonCaption, ReplayButtonPosition);
        var save = ReplayRowButton(world, screen, shell, name + "SaveReplay", SaveReplayCaption, SaveReplayButtonPosition);
        var note = Text(world, name + "ReplayNote", shell.Card, "", ReplayNoteFontSize, Color.White, Centre, ReplayNotePosition, ReplayNoteSize);
        note.Bold = false;

        // The three fields must be filled before the component's first frame, when it adds its
        // click listeners to the buttons.
        var row = shell.Root.AddComponent<ReplayButtons>();
        row.replayButton = replay;
        row.saveButton = save;
        row.noteText = note;
        return row;
    }

    private static Button ReplayRowButton(World world, AnimatedPanelsScreenUI screen, ScreenShell shell, string name, string caption, Vector2 position)
    {
        var button = PushButton(world, name, shell.Card, caption, null, ReplayButtonColor, Centre, position, ReplayButtonSize);
        var labels = new List<Label>();
        // Inactive children are included, so a label hidden at build time gets the same font size
        // and stays on one line.
        button.Owner.GetComponentsInChildren(labels, includeInactive: true);
        foreach (var label in labels)
        {
            label.FontSize = ReplayButtonFontSize;
            label.WordWrap = false;
        }

        AddPanel(screen, button.Node, PartDelay, PartEase);
        return button;
    }
}
