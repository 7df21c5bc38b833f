namespace Dodirov.Outside;

/// <summary>What Firebase's analytics, crash reporting and messaging all stand on.</summary>
public interface IFirebase
{
    Task<DependencyStatus> CheckAndFixDependencies();
}
