namespace Tamko.Platform.Services;

/// <summary>One link that opened the game or reached it while it runs.</summary>
public sealed record LinkActivation(string Url);
