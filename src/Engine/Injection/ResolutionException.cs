namespace Dodirov.Engine;

/// <summary>A container could not supply what was asked. The message names the chain of objects that led to the request.</summary>
public class ResolutionException(string message) : Exception(message);
