namespace Pastorio.Net.Batching;

/// <summary>What the request batching and the buff rewards ask of an animal unit.</summary>
public interface IUnitAnimal : IUnit
{
    /// <summary>The base gold of one feeding, from the animal's info.</summary>
    /// <summary>Seconds until the animal can eat again.</summary>
    int GrowthInterval { get; }

    int BonusGold { get; }

    /// <summary>The base experience of one feeding, from the animal's info.</summary>
    int BonusExp { get; }

    /// <summary>Stops the behaviour, marks the animal for the feeding batch with a progress bar and plays the feeding sound.</summary>
    void Feeds();

    /// <summary>Stops the behaviour and marks the animal for the love batch with a progress bar.</summary>
    void ConfirmLoves();

    /// <summary>True when the animal can be fed now.</summary>
    bool IsEnableProduce();

    bool IsGiveLoveFromFriend();

    bool IsSendAdventure();

    /// <summary>Switches the behaviour on again, in its first standing state.</summary>
    void PlayAI();

    /// <summary>Applies the record, redraws graphic and shadow and plays the growth effect.</summary>
    void SetGrowthAnimal(AnimalData data);

    /// <summary>Applies the record; a null record is ignored.</summary>
    void UpdateAnimalData(AnimalData? data);

    void UpdateAnimalShadow();
}
