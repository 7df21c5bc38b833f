namespace Dodirov.Harness;

/// <summary>The harness found that the game did not do what the test asked for.</summary>
public sealed class TestFailure(string message) : Exception(message);
