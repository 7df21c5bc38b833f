namespace Dodirov.Outside;

/// <summary>The store's dialog for rating the app without leaving it. Each step answers whether it went without error.</summary>
public interface IReviewDialog
{
    Task<bool> RequestFlow();

    Task<bool> LaunchFlow();
}
