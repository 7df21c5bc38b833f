using System.ComponentModel;
using System.Runtime.Serialization;

namespace Dodirov.Vedudarer.Game;

/// <summary>The game's currencies. Their keys are saved with the wallet and named by products and remote values.</summary>
[CurrenciesContainer]
public enum CurrencyType
{
    /// <summary>The moves left in the current level.</summary>
    [EnumMember(Value = "moves"), Description("moves")]
    Moves,

    [EnumMember(Value = "shift"), Description("shift")]
    Shift,

    [EnumMember(Value = "swap"), Description("swap")]
    Swap,

    /// <summary>How often the shift booster has shown its help.</summary>
    [EnumMember(Value = "shift_tutorials_count"), Description("shift_tutorials_count")]
    ShiftTutorialsCount,

    /// <summary>How often the swap booster has shown its help.</summary>
    [EnumMember(Value = "swap_tutorials_count"), Description("swap_tutorials_count")]
    SwapTutorialsCount,
}
