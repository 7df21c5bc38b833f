/*
 * Carries GetToken's failure to the awaiting caller when there is no token.
 */
namespace Dodirov.Outside;

public sealed class MessagingException(string message) : Exception(message);
