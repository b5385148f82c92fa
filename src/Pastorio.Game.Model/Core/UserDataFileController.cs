namespace Pastorio.Core;

/// <summary>The base of a record kept in one save file per player; the subclass names the file.</summary>
public abstract class UserDataFileController<T> where T : class
{
    /// <summary>The save-file name of this record; the base answers the empty text.</summary>
    protected virtual string GetFileName() => string.Empty;

    public virtual void InitData()
    {
    }

    /// <summary>A file name from a format with the player's nickname in <c>{0}</c>, the nickname made file-safe.</summary>
    protected static string GetPlayerFileName(string format, string nickname) =>
        string.Format(format, FileController.EncodeFileNamePart(nickname));

    /// <summary>Reads the record; false (and no record) when the file does not exist or does not read back.</summary>
    protected bool LoadData(out T? saveData) => FileController.LoadFile(GetFileName(), out saveData);

    protected void SaveData(T saveData) => FileController.SaveFile(GetFileName(), saveData);
}
