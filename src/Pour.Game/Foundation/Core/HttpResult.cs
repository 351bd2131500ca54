namespace Pour.Game.Foundation.Core;

/// <summary>What a request's callback receives: the response code (0 when no server answered) and a text whose meaning depends on the outcome.</summary>
public readonly record struct HttpResult(long reponseCode, string? str);
