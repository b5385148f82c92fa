using System.Globalization;

namespace Pastorio.Core;

public static partial class PlayerPrefsKey
{
    /// <summary>
    /// Keeps the choice of a custom package under way (its package number and the chosen index of each
    /// slot, in slot order) beside the pending-purchase record, so that a purchase charged at the store and
    /// interrupted before the choice reached the server can still send it; writes the store once.
    /// </summary>
    public static void SetCustomPackagePrefsKey(int packageNo, IReadOnlyList<int> indices)
    {
        ArgumentNullException.ThrowIfNull(indices);
        var text = new System.Text.StringBuilder();
        for (int i = 0; i < indices.Count; i++)
        {
            if (i > 0) text.Append(',');
            text.Append(indices[i].ToString(CultureInfo.InvariantCulture));
        }
        SetPrefsKeyInt(ePrefsKey.CustomPackageNo, packageNo, false);
        SetPrefsKeyString(ePrefsKey.CustomPackageIndex, text.ToString(), false);
        Settings.Save();
    }

    /// <summary>The kept custom-package choice; false (package 0, no indices) when none is kept or the kept text cannot be read.</summary>
    public static bool TryGetCustomPackagePrefsKey(out int packageNo, out List<int> indices)
    {
        indices = [];
        packageNo = GetPrefsKeyInt(ePrefsKey.CustomPackageNo, 0);
        if (packageNo <= 0) return false;
        string text = GetPrefsKeyString(ePrefsKey.CustomPackageIndex, string.Empty);
        foreach (string part in text.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out int index))
            {
                indices.Clear();
                packageNo = 0;
                return false;
            }
            indices.Add(index);
        }
        return true;
    }

    public static void ClearCustomPackagePrefsKey()
    {
        SetPrefsKeyInt(ePrefsKey.CustomPackageNo, 0, false);
        SetPrefsKeyString(ePrefsKey.CustomPackageIndex, string.Empty, false);
        Settings.Save();
    }
}
