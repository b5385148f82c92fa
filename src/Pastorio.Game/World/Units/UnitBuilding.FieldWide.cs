namespace Pastorio.World.Units;

/// <summary>What the unit manager's field-wide operations ask of a building besides its moved flag: the moving company's step.</summary>
public partial class UnitBuilding
{
    /// <summary>The moving company's step for this building; an ordinary building stays.</summary>
    public virtual void MovingCompany() { }
}
