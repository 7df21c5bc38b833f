namespace Dodirov.Core;

/// <summary>What the configuration says about one currency.</summary>
public sealed class CurrencySettings(string name)
{
    public string Name { get; set; } = name;

    /// <summary>The starting balance, unless there is a remote one.</summary>
    public int Default { get; set; }

    public CurrencyValueType ValueType { get; set; }

    public bool TrackIncome { get; set; } = true;

    public bool TrackExpense { get; set; } = true;

    public Dictionary<string, AssetReference?> OtherIcons { get; set; } = [];

    public AssetReference? DefaultIcon { get; set; } = AssetReference.Empty;
}
