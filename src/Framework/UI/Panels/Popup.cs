/*
 * Answers Ok after a call of Ok, and Close by default, which every show stores anew.
 */
namespace Dodirov.Core;

/// <summary>The plain confirmation popup.</summary>
public class Popup : Popup<Popup.Result>
{
    public enum Result
    {
        Close,
        Ok,
    }

    public virtual void Ok() => HideWithResult(Result.Ok);

    protected override Result GetDefaultResult() => Result.Close;
}
