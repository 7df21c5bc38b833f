namespace Dodirov.Core;

/// <summary>Marks an enumeration whose member names are the names of currencies.</summary>
[AttributeUsage(AttributeTargets.Enum)]
public sealed class CurrenciesContainerAttribute : Attribute;
