namespace Pastorio.UI.Screens.Town;

/// <summary>One reward level of the rest room: "{0}P" and the gold, experience, love and town score it pays.</summary>
public class UIWrapRestRoomPointItem : UIWrapItem
{
    public readonly UIWrapRestRoomPointItem_Contents _contents = new();

    /// <summary>Hidden without a row.</summary>
    public void Set(DataForm.TownRestRoomLvTable? row)
    {
        GameObject.SetActive(row is not null);
        if (row is not null) SetReward(row);
    }

    public void SetReward(DataForm.TownRestRoomLvTable row)
    {
        ArgumentNullException.ThrowIfNull(row);
        UIWrapRestRoomPointItem_Contents c = _contents;
        if (c._point is not null) c._point.Text = row.RestLv.ToString(System.Globalization.CultureInfo.InvariantCulture) + "P";
        if (c._gold is not null) c._gold.Text = "+" + UIRestRoom.Number(row.RewardGold);
        if (c._exp is not null) c._exp.Text = "+" + UIRestRoom.Number(row.RewardExp);
        if (c._love is not null) c._love.Text = "+" + UIRestRoom.Number(row.RewardLove);
        if (c._TownScore is not null) c._TownScore.Text = "+" + UIRestRoom.Number(row.RewardTownScore);
    }
}
