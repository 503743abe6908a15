using Bombslide.Engine.Routines;

/// <summary>
/// The flashes after a slide, written out step by step so a champion reuses the same few for every slide: the
/// blink material for the blink duration, then the default material as long, as many times as the champion says.
/// </summary>
internal sealed class ChampionBlink : RoutineBody
{
    private readonly Champion _champion;
    private bool _begun;
    private bool _showingBlink;
    private int _blink;

    public ChampionBlink(Champion champion) => _champion = champion;

    public ChampionBlink Begin()
    {
        _begun = false;
        _showingBlink = false;
        Current = null;
        return this;
    }

    public override bool MoveNext()
    {
        var c = _champion;
        if (!_begun)
        {
            _begun = true;
            _blink = 0;
        }
        else if (_showingBlink)
        {
            c._currMesh.SharedMaterial = c._defaultMaterial;
            _showingBlink = false;
            Current = Wait.ForSeconds(c._blinkDuration);
            return true;
        }
        else
        {
            _blink++;
        }

        if (_blink < c._blinksCount)
        {
            c._currMesh.SharedMaterial = c._blinkMaterial;
            _showingBlink = true;
            Current = Wait.ForSeconds(c._blinkDuration);
            return true;
        }

        Current = null;
        return false;
    }
}
