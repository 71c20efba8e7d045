namespace Ironbell.Cli;

/// <summary>Reads an option's value from its text; false when the text is not one.</summary>
public delegate bool ValueReader<T>(string text, out T value);
