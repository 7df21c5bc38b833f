/*
 * Thrown by Ready and ReadyPresenter; the message names the member used too early.
 */
namespace Dodirov.Ruduzira;

public sealed class RuduziraNotInitializedException(string caller)
    : Exception($"The Ruduzira SDK has not yet been initialized. Call RuduziraManager.Initialize before use {caller}");
