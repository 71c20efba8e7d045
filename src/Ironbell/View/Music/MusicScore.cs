namespace Ironbell;

/// <summary>A piece of music written out note by note, ordered by start; it loops after LengthSamples.</summary>
public sealed record MusicScore(IReadOnlyList<ScoreNote> Notes, int LengthSamples, int SampleRate, int BarSamples);
