namespace Pastorio.UI.Screens.Buildings;

/// <summary>
/// The popup of a home that produces on a timer of its own: the shared home part, and the production's goods
/// and progress, redrawn once a second while the popup is open (the producing kinds fill them in).
/// </summary>
public class UIHomeInfoByProduce : UIHomeInfoBase, ITimer
{
    public UIHomeInfoByProduce_Contents _contents = null!;

    protected override HomeWidgets Home => Widgets(_contents);

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_contents._nonExcuteLabel);
        SetHouseInfo();
        SetProduceReward();
        SetProduceInfo();
        SetMainMapButton();
        SetUpgradeButton();
        UITimer.Instance.AddTimer(this);
    }

    /// <summary>The production's progress, once a second while open.</summary>
    public void OnUpdate(int second) => SetProduceInfo();

    public virtual void SetProduceReward() { }

    public virtual void SetProduceInfo() { }
}
