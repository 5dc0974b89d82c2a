namespace Tamko.Platform.Input;

/// <summary>
/// One stroke of the primary pointer within a frame: the places <see cref="PointerFrame.Path"/> holds from
/// <see cref="First"/> on, <see cref="Count"/> of them, in order. <see cref="Pressed"/>: it went down in this
/// frame, at the first place (otherwise it was held from an earlier frame); <see cref="Released"/>: it came up in
/// this frame, at the last place (otherwise it is still held).
/// </summary>
public readonly record struct PointerStroke(int First, int Count, bool Pressed, bool Released);
