using System.Globalization;

namespace StyleDuel.Engine.Tests;

/// <summary>Runs a block under a culture with a comma decimal separator, to prove output is culture-free.</summary>
public sealed class CultureScope : IDisposable
{
    readonly CultureInfo m_Previous = CultureInfo.CurrentCulture;

    public CultureScope(string name = "de-DE") => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);

    public void Dispose() => CultureInfo.CurrentCulture = m_Previous;
}
