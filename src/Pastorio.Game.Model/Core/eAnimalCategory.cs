namespace Pastorio.Core;

/// <summary>The categories of the animal catalogue; eggs and valley fruits share it with animals.</summary>
public enum eAnimalCategory
{
    normal = 0,
    talk = 1,
    egg = 1000,
    event_animal = 2000,
    fruit = 3000,
}
