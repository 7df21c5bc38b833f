namespace Dodirov.Outside;

public interface IAppMetrica
{
    void Activate(AppMetricaSettings settings);

    void ReportEvent(string name, IReadOnlyDictionary<string, string> parameters);

    void SetUserProfileId(string id);

    /// <summary>An attribute is a boolean, a double or a text.</summary>
    void ReportUserProfile(IReadOnlyDictionary<string, object> attributes);
}
