namespace Beeproof.Game.Audio.Clips;

/// <summary>The instrument of a note: which overtones it has and how it fades.</summary>
internal enum Timbre
{
    /// <summary>A round bell: fundamental with a soft octave and a faint inharmonic shimmer, long decay.</summary>
    Bell,
    /// <summary>A wooden mallet: fundamental and fourth harmonic, quick decay.</summary>
    Mallet,
    /// <summary>A breathy flute: near-sine with gentle vibrato, soft attack and release.</summary>
    Flute,
    /// <summary>A warm bass: sine with a little second harmonic, slowly fading.</summary>
    Bass,
    /// <summary>A pure tone that dies within a few hundredths of a second: ticks and pops.</summary>
    Pluck,
    /// <summary>A hollow reed (odd harmonics) with vibrato, for the lose phrase.</summary>
    Reed,
}
