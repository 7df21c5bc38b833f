namespace Dodirov.Core;

/// <summary>The predecessor of <see cref="PanelHelper"/>, kept so that old callers are told where to go.</summary>
[Obsolete(Advice)]
public sealed class PopupHelper
{
    private const string Advice = "Use PanelHelper instead";

    public bool IsAnyPopupShown(params IEnumerable<Type> exceptions) => throw new NotImplementedException(Advice);
}
