namespace Dodirov.Core;

public enum CurrencyValueType
{
    /// <summary>An integer balance.</summary>
    Currency,

    /// <summary>A moment until which something stays active.</summary>
    Timer,
}
