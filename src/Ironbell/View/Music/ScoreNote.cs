namespace Ironbell;

/// <summary>One note of the music: when it starts and how long it is held, in samples.</summary>
public readonly record struct ScoreNote(int Start, Instrument Instrument, int Midi, float Loudness, int Length);
