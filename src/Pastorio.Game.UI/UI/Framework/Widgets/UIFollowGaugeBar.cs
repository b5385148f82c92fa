namespace Pastorio.UI.Framework.Widgets;

/// <summary>A mark that moves along a gauge: its local x runs from the empty end to the full end with the percentage (0 to 100).</summary>
public class UIFollowGaugeBar : Behaviour
{
    public int _Min_X;
    public int _Max_X;

    public void Set(float son, float parent, float maxPercent) => Set(Utils.GetPercent(son, parent, maxPercent));

    public void Set(float percent)
    {
        float span = Math.Abs(_Min_X) + Math.Abs(_Max_X);
        float move = span == 0f || percent == 0f ? 0f : span * percent / 100f;
        Vector3 at = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(_Min_X + move, at.Y, at.Z);
    }
}
