namespace Dodirov.Vedudarer.Game;

/// <summary>
/// Gives each of the game's currencies that the common config, once read, has no count settings for plain ones that start from
/// nothing, and names the file. Without them the menu and every level would fail to open, and the wallet's own error does not
/// say which file is to blame.
/// </summary>
[RequireService(typeof(ConfigService))]
public sealed class CurrencyCheck(CommonConfig config) : Service
{
    protected override Task InitializeAsync()
    {
        foreach (var currency in Enum.GetValues<CurrencyType>().Select(currency => currency.ToMemberName()))
        {
            if (config.GetCurrencySettings(currency)?.ValueType == CurrencyValueType.Currency)
                continue;

            EngineLog.Error(
                $"Configs/Common.json gives no count settings for the currency '{currency}', so it starts from 0."
            );
            config.Currencies.RemoveAll(settings => settings.Name == currency);
            config.Currencies.Add(new CurrencySettings(currency));
        }

        return Task.CompletedTask;
    }
}
