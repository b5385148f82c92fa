namespace Pastorio.Core;

/// <summary>
/// The deployment settings the core helpers read: the platform account ids of the two game-master
/// accounts and the key of the encrypted local files. The start-up code installs the settings in force.
/// </summary>
public interface IClientSettings
{
    private static readonly Seam<IClientSettings> Installed = new(nameof(IClientSettings));

    /// <summary>The installed settings; the composition installs them at start-up, and a read before that fails.</summary>
    static IClientSettings Current { get => Installed.Current; set => Installed.Current = value; }

    /// <summary>The platform account id of the maker's game-master account.</summary>
    string GameMasterAccountId { get; }

    /// <summary>The platform account id of the partner's game-master account.</summary>
    string PartnerAccountId { get; }

    /// <summary>The AES-256 key of the encrypted local files: 32 printable ASCII characters.</summary>
    string SaveFileKey { get; }
}
