namespace Pastorio.World.Units;

/// <summary>An animal's record, filled from the server's <see cref="AnimalData"/>.</summary>
public class UnitAnimalInfo : UnitInfo
{
    public eAnimalGrade _Grade { get; set; }

    public int _Happiness { get; set; }

    public int _BaseHappiness { get; set; }

    /// <summary>Love taps given on the field and not yet sent; every fill resets it.</summary>
    public int _RequestHappiness { get; set; }

    /// <summary>Seconds left until the animal can produce; 0 or less means ready.</summary>
    public int _GrowthInterval { get; set; }

    public int _GrowthTime { get; set; }

    public bool _Lock { get; set; }

    public int _BonusExp { get; set; }

    public int _BonusGold { get; set; }

    public bool _AdventureFlag { get; set; }

    public eRestoreType _RestoreType { get; set; }

    public int _SellGold { get; set; }

    public int _SellCash { get; set; }

    public int _BuyGold { get; set; }

    public int _TileID { get; set; }

    public UserProfile _GiveLoveUser = new();

    /// <summary>Set by the unit manager to the owning unit's HUD refresh; every fill ends by calling it.</summary>
    public Action? _OnChangeHud;

    /// <summary>Fills the record; the server counts levels from 0, the unit from 1.</summary>
    public void Set(AnimalData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        SetBaseInfo(data.AnimalID, data.AnimalNo, data.Lv + 1, new ServerPosition(data.PosX, data.PosY));
        _BaseHappiness = data.BaseHappiness;
        _RequestHappiness = 0;
        _Happiness = data.Happiness;
        _GrowthInterval = data.GrowthInterval;
        _GrowthTime = data.GrowthTime;
        _Lock = data.IsLock != 0;
        _BonusExp = data.ActionExp;
        _BonusGold = data.ActionGold;
        _AdventureFlag = data.IsAdventureAnimal != 0;
        _RestoreType = eRestoreType.normal;
        _SellGold = data.SellGold;
        _SellCash = data.SellCash;
        _BuyGold = data.BuyGold;
        _Grade = (eAnimalGrade)data.Grade;
        _TileID = data.TileID;
        _GiveLoveUser.Set(data.GiveLove_NickName, data.GiveLove_Lv, data.GiveLove_UserNo, data.GiveLove_zibuid);
        _OnChangeHud?.Invoke();
    }
}
