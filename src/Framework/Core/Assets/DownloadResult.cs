/*
 * Tells a missing network apart from any other failed download.
 */
namespace Dodirov.Core;

public enum DownloadResult
{
    Success,
    NoInternetError,
    UnknownError,
}
