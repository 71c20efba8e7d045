namespace Ironbell;

/// <summary>One line of the statistics: its caption, the column it stands in (0 or 1), and how its value reads now.</summary>
public sealed record StatLine(string Caption, int Column, Func<string> Value);
