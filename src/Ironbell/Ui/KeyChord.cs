namespace Ironbell;

/// <summary>A key, by its name in the input model, pressed with a modifier.</summary>
public readonly record struct KeyChord(string Key, KeyModifier Modifier = KeyModifier.None);
