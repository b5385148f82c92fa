using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Community;

/// <summary>
/// The paging rule of the lists that load more as the player scrolls to their last row: one page request
/// at a time, and once a page brings nothing new the list asks no more until the screen opens again.
/// </summary>
public sealed class UIPaging
{
    public bool IsInFlight { get; private set; }

    public bool IsStopped { get; private set; }

    /// <summary>True, with the request marked in flight, when a page may be asked for now.</summary>
    public bool TryStart()
    {
        if (IsInFlight || IsStopped) return false;
        IsInFlight = true;
        return true;
    }

    /// <summary>A page arrived adding that many new entries; none stops the paging.</summary>
    public void Arrived(int added)
    {
        IsInFlight = false;
        if (added <= 0) IsStopped = true;
    }

    /// <summary>The page request failed: nothing changes, a later scroll may ask again.</summary>
    public void Failed() => IsInFlight = false;

    /// <summary>Rows re-laid from the top, scrolling stopped, the panel back where it stood at set-up; rows past the end given to <paramref name="hide"/>.</summary>
    public static void ShowFromTop(WrapContent? list, Panel? panel, Vector3 start, Action<GameObject> hide)
    {
        if (list is null) return;
        panel?.GameObject.GetComponent<ScrollView>()?.StopMomentum();
        UIBase.ScrollToStart(panel, start);
        list.SortAndReposition();
        list.ForEachOutsideRange(hide);
    }

    /// <summary>The rows redrawn where they stand, for a longer list, so the view does not move; rows past the end given to <paramref name="hide"/>.</summary>
    public static void ShowInPlace(WrapContent? list, Panel? panel, Action<GameObject> hide)
    {
        if (list is null) return;
        panel?.GameObject.GetComponent<ScrollView>()?.InvalidateBounds();
        list.RefillInPlace();
        list.ForEachOutsideRange(hide);
    }
}
