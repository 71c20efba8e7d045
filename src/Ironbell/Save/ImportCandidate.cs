namespace Ironbell;

/// <summary>A text offered for import that reads as a saved game, where it came from, and its record.</summary>
public sealed record ImportCandidate(string Text, string Source, Save_Data Record);
