namespace Pastorio.State.Buffs;

/// <summary>What the buff state asks of the open buff list screen (screen kind <c>BuffList</c>) when buffs end.</summary>
public interface IBuffListScreen
{
    /// <summary>Rebuilds the list from the held buffs.</summary>
    void OnRefresh();

    /// <summary>Closes the screen.</summary>
    void OnClickClose();
}
