namespace Ironbell;

/// <summary>
/// A section of the tune: its chords bar by bar, its melody (empty for none) and who plays.
/// Lead plays the melody; Drone names the keynote of the held drone.
/// </summary>
public sealed record TuneSection(string Chords, string Melody, Instrument Lead, TuneParts Parts, string Drone = "A");
