/*
 * Refuses a second RuduziraManager.Initialize, always with the same message.
 */
namespace Dodirov.Ruduzira;

public sealed class RuduziraAlreadyInitializedException() : Exception("The Ruduzira SDK has already been initialized.");
