/*
 * Value type of BlurController.BlurState, a stream that never emits one.
 */
namespace Dodirov.Core;

public enum BlurState
{
    Prepared,
    Showed,
    Hidden,
}
