using System.Globalization;
using Pastorio.Engine.UI;
using Button = Pastorio.Engine.UI.Button;

namespace Pastorio.UI.Screens.Community;

/// <summary>One ranked player: rank or medal, avatar, name with level (drawn as typed), score and platform comment; a tap opens the player's card.</summary>
public class UIWrapRankingItem : UIWrapItem
{
    public UIWrapRankingItem_Contents? _contents;

    /// <summary>The row's widgets.</summary>
    public class UIWrapRankingItem_Contents
    {
        public List<Label> _nonExcuteLabel = [];
        public GameObject? _go;
        public Label? _rank;
        public UISprite? _grade;
        public UILumoAvatar? _avatar;
        public Label? _name;
        public Label? _point;
        public UILumoComment? _comment;
        public Button? _button;
    }

    /// <summary>Draws the row for an entry of the group, or hides it without one.</summary>
    public void Set(UIRanking.eRankingGroup group, RankingInfo? info, Action? onClick)
    {
        if (_contents is not { } c) return;
        SetActive(c._go, info is not null);
        if (info is null) return;
        SetNonExcuteLabel(c._nonExcuteLabel);
        if (c._name is { } name)
        {
            name.NoMarkup = !Utils.IsGameMaster(info.UserNo);
            name.Text = string.Format(CultureInfo.InvariantCulture, "{0} (Lv.{1})", Utils.GetUserNickName(info.UserNo, info.Zib_uid, info.NickName), info.Lv);
        }
        if (c._point is not null) c._point.Text = UIRanking.GetScoreText(info.Score);
        c._avatar?.Set(info.Zib_uid ?? string.Empty);
        c._comment?.Set(info.Zib_uid ?? string.Empty);
        UIRanking.SetRank(c._rank, c._grade, group, info.Ranking);
        if (onClick is not null) c._button?.OnClick.Set(onClick);
    }
}
