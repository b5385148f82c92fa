/*
 * Sets the visit state by hand while the own farm is loaded, presses the bottom bar's button and
 * follows the scenes until the own farm is back. No friend's farm is loaded, so only the way home
 * is covered.
 */
namespace Pastorio.EndToEnd.Tests.Road;

/// <summary>The bottom bar's home button on a friend's farm: through the loading scene back to the player's own main farm.</summary>
[Collection(RoadCollection.Name)]
public sealed class HomeButtonRoadTests
{
    /// <summary>
    /// Has to differ from the player's own number, which the IsMyFarm check before the click
    /// confirms.
    /// </summary>
    private const int Friend = 987654;

    [Fact]
    public void The_home_button_on_a_friend_s_farm_runs_the_loading_scene_and_the_own_farm_comes_back()
    {
        using var road = new RoadHost();
        road.EnterField();
        CharInfo info = CharInfo.Instance;
        int own = info._Status.UserNo;
        // As on a visit: the farm on show is the friend's.
        info.SetVisitInfo(Friend, info._Status.MainMapNo);
        info.SetVisitUserNo(Friend);
        GameInfo.Instance!._Friend.SetVisitFriend(Friend);
        Assert.False(Utils.IsMyFarm());
        var bar = Assert.IsType<UIBottomBar>(UIManager.Instance.GetUI(eUIType.BottomBar));
        road.Server.ClearReceivedRequests();

        bar.OnClickStore();
        var scenes = new List<string>();
        road.StepUntil(() =>
        {
            // Notes a scene only when it changes, for example Field, Loading, Field. The field is
            // still active just after the click, so the wait must have seen Loading before it
            // accepts Field.
            if (scenes.Count == 0 || scenes[^1] != SceneManager.ActiveSceneName) scenes.Add(SceneManager.ActiveSceneName);
            return scenes.Contains(eSceneName.Loading.ToString()) && SceneManager.ActiveSceneName == eSceneName.Field.ToString()
                && GameObject.FindInScene("Field") is not null
                && road.Loader.IsLoadingComplete() && !UIManager.Instance.IsExistUI(Utils.GetLoadingType());
        }, "the own farm again");

        Assert.Contains(eSceneName.Loading.ToString(), scenes);
        Assert.Equal(eSceneName.Field.ToString(), SceneManager.ActiveSceneName);
        Assert.True(Utils.IsMyFarm());
        Assert.Equal((own, (eMapType)info._Status.MainMapNo), (info.GetVisitUserNo(), info.GetVisitMapType()));
        Assert.Equal(0, GameInfo.Instance._Friend.GetVisitFriendNo());
        Assert.Contains(eProtocol.GetUserInfo_Map, road.Kinds); // the loading chain ran for the own farm
        Assert.NotEmpty(Pastorio.World.Units.UnitManager.Instance._unitBuildingList);
        // The same button serves as home on a visit and as store at home; its icon shows that it
        // has changed back.
        Assert.Equal("btn_store_0", Assert.IsType<UIBottomBar>(UIManager.Instance.GetUI(eUIType.BottomBar))._store!._icon!.SpriteName);
    }
}
