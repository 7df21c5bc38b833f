namespace Dodirov.Core;

/// <summary>The token of a module that ends with a result.</summary>
public abstract class ModuleToken<TResult> : ModuleToken
{
    public TResult? Result { get; set; }

    public void Finish(TResult result, bool forceShowLoading) => Finish(result, null, forceShowLoading);

    public void Finish(TResult result, string? nextHint = null, bool forceShowLoading = false)
    {
        Result = result;
        base.Finish(nextHint, forceShowLoading);
    }
}
