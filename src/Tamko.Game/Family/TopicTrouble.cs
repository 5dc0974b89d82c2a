namespace Tamko.Game.Family;

/// <summary>What a topic cost a child: the lives lost in its levels and how often the time ran out.</summary>
public sealed record TopicTrouble(string Topic, int LivesLost, int TimeOuts);
