using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Animals.BreedHouse;

/// <summary>
/// One friend's offered animal: the cannot-breed, recommended, special and special-chance marks, the friend's
/// avatar and name (drawn as typed), the animal, and the gold and coin price, red where the player holds less;
/// "-" for a pair nothing covers.
/// </summary>
public class UIWrapBreedHouseFriendListItem : UIWrapItem
{
    /// <summary>The look of a price the player cannot pay.</summary>
    public const string ShortFormat = "[c][bb3612]{0}[-][/c]";

    public UIWrapBreedHouseFriendListItem_Contents? _contents;
    public BreedHouseFriendAnimalInfo? _info;

    public void Set(BreedHouseFriendAnimalInfo? info, Action<BreedHouseFriendAnimalInfo>? callback)
    {
        _info = info;
        if (info is null)
        {
            GameObject.SetActive(false);
            return;
        }
        GameObject.SetActive(true);
        if (_contents is not { } c) return;
        SetNonExcuteLabel(c._nonExcuteLabel);
        SetActive(c._cantBreed, !info.IsEnableBreed);
        SetActive(c._recommend, !(GameInfo.Instance?._Friend.IsFriend(info.UserNo) ?? false));
        DrawObject(c._animalImage, info.AnimalNo, 1f, 1, true);
        if (c._animalName is not null) c._animalName.Text = TextData.GetProductName(info.AnimalNo);
        SetActive(c._specialAnimal, info.IsSpecialAnimal);
        SetActive(c._specialChance, info.IsSpecialChance);
        string name = Utils.GetUserNickName(info.UserNo, info.zib_uid, info.NickName) ?? string.Empty;
        if (c._userName is not null)
        {
            c._userName.NoMarkup = true;
            c._userName.Text = name;
        }
        c._avatar?.Set(info.zib_uid ?? string.Empty);
        SetInitials(c, name);
        if (info.IsEnableBreed)
        {
            var held = CharInfo.Instance._Goods;
            SetPrice(c._gold, info.BreedingCost._gold, held.Gold);
            SetPrice(c._coin, info.BreedingCost._coin, held.Coin);
        }
        else
        {
            if (c._gold is not null) c._gold.Text = "-";
            if (c._coin is not null) c._coin.Text = "-";
        }
        c._button?.OnClick.Set(() => callback?.Invoke(info));
    }

    /// <summary>"x" and the amount with thousands separators, red when the player holds less.</summary>
    public static void SetPrice(Label? label, int price, long held)
    {
        if (label is null) return;
        string text = Utils.SetCommaString("x", price);
        label.Text = held < price ? Utils.SafeFormat(ShortFormat, text) : text;
    }

    /// <summary>The placeholder avatar: the name's first letter on a disc coloured by the name.</summary>
    private static void SetInitials(UIWrapBreedHouseFriendListItem_Contents c, string name)
    {
        if (c._avatarInitials is not null)
        {
            c._avatarInitials.NoMarkup = true;
            c._avatarInitials.Text = name.Length > 0 ? char.ToUpperInvariant(name[0]).ToString() : "?";
        }
        if (c._avatarDisc is null) return;
        uint hash = 2166136261;
        foreach (char ch in name) hash = (hash ^ ch) * 16777619;
        c._avatarDisc.Color = Color.FromBytes((byte)(90 + hash % 120), (byte)(90 + (hash >> 8) % 120), (byte)(90 + (hash >> 16) % 120));
    }
}
