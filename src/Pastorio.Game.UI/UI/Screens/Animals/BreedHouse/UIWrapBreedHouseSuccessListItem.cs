using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Animals.BreedHouse;

/// <summary>One row of the success list: its place, the friend's name (drawn as typed) and the friend's animal, on a background by its place.</summary>
public class UIWrapBreedHouseSuccessListItem : UIWrapItem
{
    public UISprite? _background;
    public Label? _index;
    public Label? _friendName;
    public Label? _animalName;
    public UISprite? _animalImage;

    /// <summary>Row <paramref name="i"/> of the rows 0 to <paramref name="max"/>, with its entry or none.</summary>
    public void Set(BreedHouseSuccessBreedInfo? info, int i, int max)
    {
        GameObject.SetActive(i <= max);
        if (i > max) return;
        if (_background is not null) _background.SpriteName = GetBackground(i, max);
        bool entry = info is not null;
        SetActive(_index?.GameObject, entry);
        SetActive(_friendName?.GameObject, entry);
        SetActive(_animalName?.GameObject, entry);
        SetActive(_animalImage?.GameObject, entry);
        if (info is null) return;
        if (_index is not null) _index.Text = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (_friendName is not null)
        {
            _friendName.NoMarkup = true;
            _friendName.Text = Utils.GetUserNickName(info.FriendUserNo, info.FriendZib_uid, info.FriendNickName) ?? string.Empty;
        }
        if (_animalName is not null) _animalName.Text = TextData.GetProductName(info.ApplyAnimalNo);
        DrawObject(_animalImage, info.ApplyAnimalNo, 1f, 1, true);
    }

    /// <summary>The first row's background, then alternate backgrounds, the last row's its own by its parity.</summary>
    public static string GetBackground(int i, int max)
    {
        if (i == 0) return "breedingbarn_base_11";
        bool even = i % 2 == 0;
        if (i == max) return even ? "breedingbarn_base_15" : "breedingbarn_base_14";
        return even ? "breedingbarn_base_13" : "breedingbarn_base_12";
    }
}
