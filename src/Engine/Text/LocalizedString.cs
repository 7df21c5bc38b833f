namespace Dodirov.Engine;

/// <summary>A reference to an entry of the string table.</summary>
public sealed record LocalizedString(string Key)
{
    /// <summary>Emits the text at once, and again for each newly selected locale.</summary>
    public Observable<string> Observe() =>
        Localization.LocaleChanged.AsUnitObservable().Prepend(Unit.Default).Select(_ => Localization.Get(Key));
}
