using Pastorio.Game.Tests.Net;
using Pastorio.Game.Tests.World;
using Pastorio.UI.Screens.Animals.BreedHouse;

namespace Pastorio.Game.Tests.UI.Animals.BreedHouse;

/// <summary>
/// The starter farm against the local server on a stepped clock, with the player's friends and recommendations
/// loaded, and the breeding barn's tap: what the barn tests share.
/// </summary>
internal sealed class BreedHouseFixture : IDisposable
{
    public const int BarnBuilding = 25, Chicken = 10001, Cow = 10002, Pig = 10004;

    public readonly ServerClock Clock = new();
    public readonly RoadHarness Road;

    public BreedHouseFixture(string account)
    {
        Clock.Set(1_800_000_000_000);
        Road = new RoadHarness(new LocalServerOptions { Clock = Clock });
        StarterField.Build(Road.Host);
        Road.LoginAs(account);
        CharInfo.Instance.SetVisitUserNo(CharInfo.Instance._Status.UserNo);
        GameInfo.Instance!._Friend.OnCompleteGetFriendList(Road.Call<Response_GetFriendList>(new Request_GetFriendList()));
        Response_GetFollower_New followers = Road.Call<Response_GetFollower_New>(new Request_GetFollower_New())!;
        GameInfo.Instance._Friend.UpdateRecommend(followers.RecommandList);
        After(() => { }); // the login's own requests are done
    }

    public void Dispose() => Road.Dispose();

    public PlayerState Server => Road.Server.Players.FindByUserNo(CharInfo.Instance._Status.UserNo)!;

    /// <summary>Makes the starter animal of that name the barn's main animal on the server, changeable at once.</summary>
    public void SetMainAnimal(string name)
    {
        lock (Server.Farm.Lock)
        {
            AnimalData animal = Server.Farm.Animals[StarterField.AnimalId(name)];
            (Server.Farm.Barn.MainAnimalNo, Server.Farm.Barn.MainAnimalID, Server.Farm.Barn.ChangeAllowedAt) = (animal.AnimalNo, animal.AnimalID, 0);
        }
    }

    /// <summary>The goods on both sides: the server's member record and the client's.</summary>
    public void Give(int gold, int coin, int cash = 0)
    {
        lock (Server.Farm.Lock) (Server.Member.Gold, Server.Member.Coin, Server.Member.Cash_Free, Server.Member.Cash_Paid, Server.Member.Cash) = (gold, coin, cash, 0, cash);
        CharInfo.Instance.UpdateCharInfo(Server.Member);
    }

    /// <summary>Does the step, then steps until the server has received <paramref name="expected"/> requests more and the road is idle; the kinds received since.</summary>
    public List<eProtocol> After(Action step, int expected = 0)
    {
        int from = Road.Server.ReceivedRequests.Count;
        step();
        Road.Run(0.5f);
        Road.StepUntil(() => Road.Server.ReceivedRequests.Count - from >= expected && Road.RoadIdle, "the replies to come");
        Road.Run(0.2f);
        Road.StepUntilIdle();
        return [.. Road.Server.ReceivedRequests.Skip(from).Select(r => r.Kind)];
    }

    public static T Screen<T>(eUIType type) where T : UIBase => Assert.IsType<T>(UIManager.Instance.GetUI(type));

    /// <summary>Steps until the kind's screen is open and shown.</summary>
    public T Opened<T>(eUIType type) where T : UIBase
    {
        Road.StepUntil(() => UIManager.Instance.GetUI(type) is T screen && screen.GameObject.ActiveInHierarchy, "the screen " + type + " to open");
        return Screen<T>(type);
    }

    /// <summary>Taps the barn building: the barn's data is asked and parked and the barn opens.</summary>
    public UIBreedHouse OpenBarn()
    {
        Assert.Equal([eProtocol.GetBreedingHouse_New], After(() => UnitManager.Instance.FindBuilding(BarnBuilding)!.ShowUnitInfo(), 1));
        return Opened<UIBreedHouse>(eUIType.BreedHouse);
    }

    /// <summary>The friend rows shown, top first.</summary>
    public static List<UIWrapBreedHouseFriendListItem> ShownRows(UIBreedHouse barn) =>
        [.. barn._friendListPanel!._wrapContent!.Items.Select(t => t.GameObject.GetComponent<UIWrapBreedHouseFriendListItem>()!)
            .Where(r => r.GameObject.ActiveSelf && r._info is not null)
            .OrderByDescending(r => r.Transform.LocalPosition.Y)];

    /// <summary>The friend's row (a friend who is also the recommended user has two: the friend's is the later).</summary>
    public static BreedHouseFriendAnimalInfo FriendRow(UIBreedHouse barn, string name) => barn._friendListPanel!._list.Last(r => r.NickName == name);

    /// <summary>The question popup's record, or none.</summary>
    public static UIPopupQuestionData? Question() => ScreenProbe.GetOpenData(eUIType.Popup_Question) as UIPopupQuestionData;

    /// <summary>Says yes on the open question and waits for its requests.</summary>
    public List<eProtocol> Yes(int expected)
    {
        Assert.IsType<UIPopupQuestionData>(Question());
        return After(() => Screen<UIPopupQuestion>(eUIType.Popup_Question).OnClickOK(), expected);
    }
}
