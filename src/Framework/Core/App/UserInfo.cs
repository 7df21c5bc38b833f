namespace Dodirov.Core;

/// <summary>The player's id and country.</summary>
[RequireService(typeof(IUserIdProvider), atleastOne: false)]
public sealed class UserInfo(UserInfo.IUserIdProvider? userId = null) : Service
{
    /// <summary>Knows a better id than the device's.</summary>
    public interface IUserIdProvider
    {
        string UserId { get; }
    }

    /// <summary>Empty until the service has loaded.</summary>
    public string Id { get; set; } = "";

    /// <summary>"NA" until the advertising network reports a country.</summary>
    public ReactiveProperty<string> CountryCode { get; } = new("NA");

    protected override Task InitializeAsync()
    {
        Id = userId?.UserId ?? Application.DeviceId;
        return Task.CompletedTask;
    }
}
