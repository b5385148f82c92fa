namespace Pastorio.Protocol;

/// <summary>Declared for symmetry with Response_UpdateBreedingHouseSpecialAnimal; the kind's reply is read with that record.</summary>
public class Response_AdChanceBreedingHouseSpecial : Response_UpdateBreedingHouseSpecialAnimal
{
}
