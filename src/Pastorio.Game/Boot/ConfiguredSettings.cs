namespace Pastorio.Boot;

/// <summary>The core helpers' settings, read from the configuration in force at each use.</summary>
public sealed class ConfiguredSettings : IClientSettings
{
    public static readonly ConfiguredSettings Instance = new();

    private ConfiguredSettings()
    {
    }

    public string GameMasterAccountId => GameConfig.Current.GameMasterAccountId;

    public string PartnerAccountId => GameConfig.Current.PartnerAccountId;

    public string SaveFileKey => GameConfig.Current.SaveFileKey;
}
