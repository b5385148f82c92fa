namespace Pastorio.State.Timers;

/// <summary>
/// Spawns, at random moments, a visiting event animal at the place of one of the animals on the map. At
/// most one spawn is pending; it pauses while the field is in an editing mode and ends when the farm is left.
/// </summary>
public class RandomEvent : Behaviour
{
    public const int _maxCount = 150;
    public const float _userInterval = 120.0f;
    public const float _friendInterval = 10.0f;
    public const int _animalNo = 19102;
    public const int _animalID = -9999;

    /// <summary>Only players above this level see event animals.</summary>
    public const int MinLevel = 6;

    private int _count;

    public int GetCount() => _count;

    public void Clear() => _count = 0;

    public void Init(int count)
    {
        _count = count;
        StartRandomEvent();
    }

    public void SetCount(int count) => _count = count;

    public bool IsEnableRandomEvent() => _count < _maxCount && CharInfo.Instance._Status.Lv > MinLevel;

    /// <summary>The base delay of the farm on show plus 1 to 30 whole seconds.</summary>
    public float GetEventInterval() => (Utils.IsMyFarm() ? _userInterval : _friendInterval) + Utils._Random.Next(1, 30);

    public void StartRandomEvent()
    {
        if (!IsEnableRandomEvent()) return;
        CancelInvoke(MakeRandomEventObject);
        Invoke(MakeRandomEventObject, GetEventInterval());
    }

    public bool IsPending() => IsInvoking(MakeRandomEventObject);

    public void MakeRandomEventObject()
    {
        IReadOnlyList<IUnitAnimal>? animals = IUnitManager.Current?.GetAnimalList();
        IFieldView? field = IFieldView.Current;
        if (animals == null || animals.Count == 0 || field == null) return;
        IUnitAnimal chosen = animals[Utils._Random.Next(0, animals.Count - 1)];
        (int x, int y) = field.GetServerPosition(chosen);
        field.CreateAnimal(new AnimalData { AnimalNo = _animalNo, AnimalID = _animalID, GrowthInterval = 999999, PosX = x, PosY = y });
    }

    public void CompleteRandomEvent(int count)
    {
        _count = count;
        if (Utils.IsMyFarm()) StartRandomEvent();
    }

    public void RemoveRandomEvent()
    {
        if (IUnitManager.Current?.FindAnimal(_animalID) is not { } animal) return;
        IFieldView.Current?.RemoveHud(animal);
        IFieldView.Current?.DestroyAnimal(_animalID);
    }

    public void ExpireRandomEvent()
    {
        RemoveRandomEvent();
        StartRandomEvent();
    }

    public void EndRandomEvent()
    {
        if (IsInvoking(MakeRandomEventObject)) CancelInvoke(MakeRandomEventObject);
        RemoveRandomEvent();
    }
}
