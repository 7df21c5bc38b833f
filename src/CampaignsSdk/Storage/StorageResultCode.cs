/*
 * Load hands one of these back in its handle, and only Success comes with content to show.
 */
namespace Dodirov.Ruduzira;

/// <summary>How the load of a creative ended.</summary>
public enum StorageResultCode
{
    None = 0,
    Success = 1,
    Timeout = 2,
    StorageError = 3,
    ConnectionError = 4,
    ProtocolError = 5,
    DataProcessingError = 6,
    UnknownError = 7,
    Loading = 8,
    NotPreloaded = 9,
    NotImplemented = 10,
    InvalidAssetError = 11,
    Canceled = 12,
}
