namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.SoundData"/> rows: several rows may file clips under one sound number.</summary>
public sealed class SoundData : DataTableBase<DataForm.SoundData>
{
    /// <summary>
    /// One of the rows filed under the number, drawn with the shared generator; null when the number has
    /// none, and then the generator is not advanced.
    /// </summary>
    public DataForm.SoundData? GetSoundData(int soundNo)
    {
        var rows = FindAll(soundNo, static (r, no) => r.SoundNo == no);
        if (rows.Count == 0) return null;
        var index = (int)(Utils._Random.Next() % (uint)rows.Count);
        return rows[index];
    }
}
