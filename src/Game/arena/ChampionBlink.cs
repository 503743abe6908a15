using Bombslide.Engine.Routines;

/// <summary>
/// The flashes after a slide, written out step by step so a champion reuses the same few for every slide: the
/// blink material for the blink duration, then the default material as long, as many times as the champion says.
/// </summary>
internal sealed class ChampionBlink : RoutineBody
{
    private readonly Champion _champion;
    private bool _showingBlink;
    private int _blink;

    public ChampionBlink(Champion champion) => _champion = champion;

    public ChampionBlink Begin()
    {
        _showingBlink = false;
        Rewind();
        return this;
    }

    protected override bool Step(bool first)
    {
        var c = _champion;
        if (first)
        {
            _blink = 0;
        }
        else if (_showingBlink)
        {
            c._currMesh.SharedMaterial = c._defaultMaterial;
            _showingBlink = false;
            return WaitFor(Wait.ForSeconds(c._blinkDuration));
        }
        else
        {
            _blink++;
        }

        if (_blink >= c._blinksCount)
        {
            return End();
        }

        c._currMesh.SharedMaterial = c._blinkMaterial;
        _showingBlink = true;
        return WaitFor(Wait.ForSeconds(c._blinkDuration));
    }
}
