namespace Brackmoor.Engine;

/// <summary>A piece of music or a sound effect as timed notes; <see cref="ScoreReader"/> reads one from text.</summary>
/// <param name="Notes">In the order of their starts.</param>
/// <param name="Seconds">The written length, without the ring of the last notes.</param>
/// <param name="Loops">Whether that ring wraps round to the start.</param>
/// <param name="Room">How much reverberation is added, from 0 to 1.</param>
/// <param name="Volume">Scales the whole mix: the sound's place among the others. Music, which is played turned down, may pass 1 when it is
/// rendered alone at full volume.</param>
public sealed record Score(IReadOnlyList<ScoreNote> Notes, double Seconds, bool Loops, float Room, float Volume);

/// <summary>One note: start and length in seconds, pitch in semitones with middle C at 60, pan from -1 (left) to 1.</summary>
public sealed record ScoreNote(Instrument Instrument, double Start, float Length, int Pitch, float Gain, float Pan);
