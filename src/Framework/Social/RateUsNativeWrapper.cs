using Dodirov.Outside;

namespace Dodirov.Core;

/// <summary>Takes the store's review dialog through its steps.</summary>
public sealed class RateUsNativeWrapper(IReviewDialog dialog)
{
    /// <returns>Whether the dialog was shown without an error.</returns>
    public async Task<bool> RequestAppReview() =>
        !Application.IsEditor && await dialog.RequestFlow() && await dialog.LaunchFlow();
}
