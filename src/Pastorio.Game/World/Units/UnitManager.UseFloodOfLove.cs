namespace Pastorio.World.Units;

public sealed partial class UnitManager
{
    /// <summary>
    /// After the flood of love on a visited farm: every animal of the field shows the player as the one who
    /// gave it love, and its HUD is evaluated again, so the friend frame shows the player.
    /// </summary>
    public void UseFloodOfLove()
    {
        var status = CharInfo.Instance._Status;
        string uid = CharInfo.Instance._Lumo.UniqueUserID ?? string.Empty;
        List<UnitAnimal> animals = [.. GetAnimalList()];
        for (int i = 0; i < animals.Count; i++)
        {
            animals[i]._AnimalInfo._GiveLoveUser.Set(status.NickName, status.Lv, status.UserNo, uid);
            animals[i].ChangeHud();
        }
    }
}
