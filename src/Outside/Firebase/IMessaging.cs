namespace Dodirov.Outside;

/// <summary>The service that delivers push messages.</summary>
public interface IMessaging
{
    /// <summary>The address of this device. Fails with a <see cref="MessagingException"/> when it can't be had now.</summary>
    Task<string> GetToken();
}
