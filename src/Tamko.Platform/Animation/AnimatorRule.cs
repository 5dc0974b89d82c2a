namespace Tamko.Platform.Animation;

/// <summary>
/// One state of an animator: while the boolean parameter is true the motion plays. A looping motion repeats
/// for as long as the parameter stays true; any other plays once from the moment the parameter turns true.
/// </summary>
public sealed record AnimatorRule(string Parameter, MotionKind Motion, float Duration, float Strength, bool Loop = false);
