/*
 * Reports how the quit question was answered: the constructor keeps the chosen action in State and
 * sends its description as "result", so Exit goes out as "exit".
 */
using System.ComponentModel;

namespace Dodirov.Core;

/// <summary>The player answered the question whether to quit.</summary>
[AnalyticsEvent("exit_popup_shown")]
public sealed class ExitPopupEvent : AnalyticsEvent
{
    public const string ResultParam = "result";

    public ExitPopupEvent(ActionType action)
    {
        State = action;
        AddParam(ResultParam, action.ToDescription());
    }

    public enum ActionType
    {
        [Description("exit")]
        Exit,

        [Description("cancel")]
        Cancel,
    }

    public ActionType State { get; }
}
