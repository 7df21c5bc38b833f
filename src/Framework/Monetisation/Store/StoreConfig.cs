namespace Dodirov.Core;

/// <summary>The templates from which store tiles are made.</summary>
public sealed class StoreConfig : ConfigSection
{
    public override string Name => "Store";

    public List<StoreItemSettings> Items { get; set; } = [];

    /// <summary>The factory ids that the configuration editors offer.</summary>
    public List<string> Factories { get; set; } = [StoreConstants.DefaultStoreFactory];

    public List<StoreItemSettings> GetItems(string factoryId) => Items.FindAll(item => item.FactoryId == factoryId);
}
