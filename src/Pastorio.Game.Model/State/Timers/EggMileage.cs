namespace Pastorio.State.Timers;

/// <summary>The egg mileage counter.</summary>
public class EggMileage
{
    private EggMileageInfo? _info;

    public void Clear() => _info = null;

    public void Update(EggMileageInfo? info) => _info = info;

    /// <summary>After buying in the hatch screen: the held record takes the member's new mileage (only while one is held).</summary>
    public void Update(EggMileageResultInfo? result)
    {
        if (_info != null && result != null) _info.UserMileage = result.MemberMileage;
    }

    public EggMileageInfo? GetInfo() => _info;
}
