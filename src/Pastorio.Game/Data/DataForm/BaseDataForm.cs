namespace Pastorio.Data.DataForm;

/// <summary>The base of every design-table row record; it carries no columns of its own.</summary>
public abstract class BaseDataForm
{
}
