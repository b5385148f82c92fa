namespace Pastorio.UI.Framework;

/// <summary>A layout screen whose confirm button follows whether the moved unit may be placed where it is.</summary>
public interface IRedesignConfirm
{
    void SetConfirm(bool on);
}
