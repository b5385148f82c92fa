/*
 * Turns the contacts of a dragged animal's footprint into breeding partners, drop-target flags and
 * a HUD refresh on that animal. The engine's contact callbacks arrive through UnitTriggerRelay on
 * the collider object, and UnitTileCollider gives the other footprint the tag compared here.
 * Nothing happens until Set has supplied the animal.
 */
namespace Pastorio.World.Units;

/// <summary>
/// On an animal: reacts while the animal is dragged and its footprint meets another animal (a
/// breeding partner), the animal storage, the rest room or a fence. The first matching check decides.
/// </summary>
public sealed class UnitTrigger : Component, ITriggerHandler2D
{
    public const string AnimalTag = "Animal_TileBox";
    public const string StorageTag = "Storage_TileBox";
    public const string RestRoomTag = "RestRoom_TileBox";
    public const string FenceTag = "Fence_TileBox";

    public UnitAnimal? _unit;

    public void Set(UnitAnimal animal) => _unit = animal;

    /// <summary>
    /// Needs the player's own farm, shown field state 0 and a drag in progress; an animal holding a
    /// friend's love or away on an adventure is refused.
    /// </summary>
    public bool IsEnableUseTrigger() =>
        _unit is { } a && IsFieldReady() && !a.IsGiveLoveFromFriend() && a._dragAnimal && !a.IsSendAdventure();

    /// <summary>
    /// Looser than the other gate: love from a friend and an adventure do not stop the fence flag
    /// from following contacts.
    /// </summary>
    public bool IsEnableUseFenceTrigger() => _unit is { } a && IsFieldReady() && a._dragAnimal;

    private static bool IsFieldReady() => CharInfo.Instance.IsMyFarm() && FieldState.ShownState() == 0;

    public bool IsTriggerAnimal(Collider2D other) => IsEnableUseTrigger() && other.GameObject.Tag == AnimalTag;

    public bool IsTriggerStorage(Collider2D other) => IsEnableUseTrigger() && other.GameObject.Tag == StorageTag;

    public bool IsTriggerRestRoom(Collider2D other) => IsEnableUseTrigger() && other.GameObject.Tag == RestRoomTag;

    public bool IsTriggerFence(Collider2D other) => IsEnableUseFenceTrigger() && other.GameObject.Tag == FenceTag;

    public void OnTriggerEnter2D(Collider2D other)
    {
        var a = _unit;
        if (a is null) return;
        if (IsTriggerAnimal(other)) MeetAnimal(a, other);
        else if (IsTriggerStorage(other)) SetStorage(a, true);
        else if (IsTriggerRestRoom(other)) SetRestRoom(a, true);
        else if (IsTriggerFence(other)) a._nearByFence = true;
    }

    /// <summary>
    /// Repeats the meeting while footprints overlap, so a storage or rest room entered meanwhile
    /// loses its target flag again at the next stay contact.
    /// </summary>
    public void OnTriggerStay2D(Collider2D other)
    {
        if (_unit is { } a && IsTriggerAnimal(other)) MeetAnimal(a, other);
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        var a = _unit;
        if (a is null) return;
        if (IsTriggerAnimal(other))
        {
            if (PartnerOf(other) is { } partner) a.RemoveBreedAnimal(partner);
        }
        else if (IsTriggerStorage(other)) SetStorage(a, false);
        else if (IsTriggerRestRoom(other)) SetRestRoom(a, false);
        else if (IsTriggerFence(other)) a._nearByFence = false;
    }

    /// <summary>
    /// An animal outranks the buildings: both building flags drop even when no partner is found,
    /// and the HUD is refreshed last so that it sees the final state.
    /// </summary>
    private static void MeetAnimal(UnitAnimal a, Collider2D other)
    {
        if (PartnerOf(other) is { } partner) a.AddEnableBreedAnimal(partner);
        a._storageTarget = false;
        a._restroomTarget = false;
        a.ChangeHud();
    }

    private static void SetStorage(UnitAnimal a, bool on)
    {
        a._storageTarget = on;
        a.ChangeHud();
    }

    private static void SetRestRoom(UnitAnimal a, bool on)
    {
        a._restroomTarget = on;
        a.ChangeHud();
    }

    /// <summary>The animal two levels above the other collider.</summary>
    private static UnitAnimal? PartnerOf(Collider2D other) =>
        other.Transform.Parent?.Parent?.GameObject.GetComponent<UnitTrigger>()?._unit;
}
