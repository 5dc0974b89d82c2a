namespace Tamko.SoundKit;

/// <summary>One written note or chord: its symbol, when it starts and how long it lasts, in beats.</summary>
public readonly record struct ScoreEvent(string Symbol, double StartBeat, double Beats);
