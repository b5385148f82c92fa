using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework.Hud;

/// <summary>
/// The frame of the friend who gave an animal love: a frame by the giver's weekly ranking, the giver's
/// platform picture and nickname. The nickname is another player's text, so its label shows it as typed, without
/// reading colour or style codes in it.
/// </summary>
public class UIFrame : UIHud
{
    public UISprite? _frame;
    public UILumoAvatar? _avatar;
    public Label? _name;
    public Engine.UI.Button? _button;

    /// <summary>Ignores the name given: the frame follows the ranking of the animal's love giver.</summary>
    public override void SetHudSprite(string spriteName)
    {
        if (_frame is null) return;
        var animal = UnitManager.IsNull ? null : UnitManager.Instance.FindAnimal(_ProductID);
        _frame.SpriteName = animal is null ? string.Empty : GetFrameName(animal);
        _frame.MakePixelPerfect();
        _avatar?.Set(animal?._AnimalInfo._GiveLoveUser._LumoUID ?? string.Empty);
    }

    public override void SetHudDesc(string desc)
    {
        if (_name is null) return;
        _name.NoMarkup = true;
        _name.Text = desc;
    }

    public override void SetCallBack(Action? callback) => SetButtonCallback(_button, callback);

    public static string GetFrameName(UnitAnimal animal)
    {
        var (group, rank) = BestRanking(animal._AnimalInfo._GiveLoveUser._UserNo);
        return GetFrameName(group, rank);
    }

    /// <summary>
    /// The weekly winners' group in which the player holds the best rank below 100 and that rank, from the
    /// ranking records; (0, 0) before a login or outside the rankings.
    /// </summary>
    public static (int Group, int Rank) BestRanking(int userNo)
    {
        if (SingletonMono<GameInfo>.IsNull || GameInfo.Instance is not { } game) return (0, 0);
        var group = game._Rankings.GetRankingGroup(userNo);
        return group == 0 ? (0, 0) : (group, game._Rankings.GetRanking(group, userNo)?.Ranking ?? 0);
    }

    /// <summary>"frame_friend_1" outside the rankings; else the group's frame with the rank capped at 4.</summary>
    public static string GetFrameName(int group, int rank)
    {
        if (group == 0) return "frame_friend_1";
        var step = Math.Min(rank, 4);
        return group switch
        {
            800 => string.Format("frame_ranking_XP_{0}", step),
            801 => string.Format("frame_ranking_like_{0}", step),
            802 => string.Format("frame_ranking_lovely_{0}", step),
            805 => string.Format("frame_ranking_AP_{0}", step),
            810 => string.Format("frame_ranking_coin_{0}", step),
            _ => string.Empty,
        };
    }
}
