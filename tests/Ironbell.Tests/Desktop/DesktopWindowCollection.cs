namespace Ironbell.Tests.Desktop;

/// <summary>
/// Tests that open the desktop program's window take turns: without a display each starts
/// xvfb-run -a, which picks its free screen number in a way two at once can both choose.
/// </summary>
[CollectionDefinition(Name)]
public sealed class DesktopWindowCollection
{
    public const string Name = "Desktop window";
}
