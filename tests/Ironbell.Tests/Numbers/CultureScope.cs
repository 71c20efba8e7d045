using System.Globalization;

namespace Ironbell.Tests.Numbers;

/// <summary>Pins the current culture for the texts of one test and puts the previous one back.</summary>
internal sealed class CultureScope : IDisposable
{
    private readonly CultureInfo previous = CultureInfo.CurrentCulture;

    public CultureScope(string name)
    {
        CultureInfo.CurrentCulture = name.Length == 0 ? CultureInfo.InvariantCulture : new CultureInfo(name);
    }

    public static CultureScope Invariant() => new("");

    public void Dispose() => CultureInfo.CurrentCulture = previous;
}
