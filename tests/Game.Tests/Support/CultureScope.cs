using System.Globalization;

namespace Bombslide.Game.Tests.Support;

/// <summary>Runs a test in a fixed culture, so number texts read the same on every machine.</summary>
internal sealed class CultureScope : IDisposable
{
    private readonly CultureInfo _previous = CultureInfo.CurrentCulture;

    public CultureScope(string name = "en-US") => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);

    public void Dispose() => CultureInfo.CurrentCulture = _previous;
}
