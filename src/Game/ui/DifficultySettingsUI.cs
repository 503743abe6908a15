using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;

/// <summary>
/// The settings card's difficulty button: each press steps Relaxed, Normal, Sharp and saves at once; the caption
/// shows the one in use. The bots read it as a level loads, so a change plays from the next level or restart.
/// </summary>
public sealed class DifficultySettingsUI : Behaviour
{
    public Button difficultyButton = null!;
    public Label difficulty = null!;

    private static readonly string[] Texts = Captions();

    private StoredValue<Difficulty> _stored = null!;

    /// <summary>The caption for a difficulty: the setting's name over the difficulty's.</summary>
    public static string Caption(Difficulty value) => Texts[(int)value];

    protected override void OnFirstFrame()
    {
        _stored = SLS.Data.Settings.Difficulty;
        difficultyButton.OnClick.AddListener(() =>
        {
            _stored.Value = DifficultyKnobs.Next(_stored.Value);
            Taptic.Selection();
        });
        _stored.OnValueChanged += Show;
        Show(_stored.Value);
    }

    protected override void OnDestroyed()
    {
        if (_stored != null)
        {
            _stored.OnValueChanged -= Show;
        }
    }

    private void Show(Difficulty value) => difficulty.Text = Caption(value);

    private static string[] Captions()
    {
        var values = Enum.GetValues<Difficulty>();
        var texts = new string[values.Length];
        foreach (var value in values)
        {
            texts[(int)value] = DifficultyKnobs.Caption + "\n" + value;
        }

        return texts;
    }
}
