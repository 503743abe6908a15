using Bombslide.Engine.UI;

namespace Ostrel.UI;

/// <summary>
/// A hint typed out letter by letter, either a fixed time per letter or the whole text in a fixed time. The text
/// is the one the label held when the hint first played, so a hint cut short by a touch is whole the next time.
/// </summary>
public class Tutorial_TypeText : TutorialItem
{
    public Label text = null!;
    public float time;
    public TimeType timeType;

    // Every prefix of the text, made once, so typing builds no strings.
    private string[]? _prefixes;
    private Action<int>? _type;

    public override void Play()
    {
        base.Play();
        _prefixes ??= Prefixes(text.Text);
        _type ??= Type;
        var count = _prefixes.Length - 1;
        text.Text = _prefixes[0];
        if (count == 0)
        {
            return;
        }

        var interval = timeType == TimeType.TimeForEachChar ? time : time / count;
        CoroutineTemplate.RepeatCoroutine(this, count, interval, _type);
    }

    private void Type(int index) => text.Text = _prefixes![index + 1];

    private static string[] Prefixes(string full)
    {
        var prefixes = new string[full.Length + 1];
        for (var i = 0; i <= full.Length; i++)
        {
            prefixes[i] = full[..i];
        }

        return prefixes;
    }
}
