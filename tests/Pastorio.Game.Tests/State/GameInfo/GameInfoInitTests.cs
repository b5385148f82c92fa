/*
 * Checks what repeated GameInfo.Init calls, one per login, do to the state held by the shared
 * GameInfo instance. The sign-in has to come before Init, because the nickname held at that moment
 * decides which local save is read. The tests load the domain objects with data, call Init again
 * and read the result back through their getters, or keep a reference to an object of the first
 * login to see what became of it. The last two tests check links between domain objects: packet
 * data handed to CommonPacketTarget, and a block that reaches the friend lists.
 */
namespace Pastorio.Game.Tests.State.DomainOwner;

[Collection(EngineCollection.Name)]
public sealed class GameInfoInitTests : IDisposable
{
    /// <summary>
    /// The field initializer runs before the constructor body, so the engine is up when the player
    /// is signed in. xUnit builds a new instance of this class for each test, so each gets its own
    /// fixture.
    /// </summary>
    private readonly StateFixture _fx = new();

    public GameInfoInitTests() => StateFixture.SignIn(7, "Ann");

    public void Dispose() => _fx.Dispose();

    private static Pastorio.State.GameInfo Game => StateFixture.Game;

    /// <summary>
    /// Puts content into the domain objects, so that an empty answer after the second login proves
    /// a reset and not merely that nothing was stored. Call it after the first Init; data added
    /// here needs a matching assertion in the test below to be of use.
    /// </summary>
    private void Fill()
    {
        Game._Shop.SetList([new ShopProductInfo { ProductNo = 10001 }]);
        Game._Market.Set([new MarketInfo { ProductNo = 1, RemainDailyResetTime = 50 }]);
        Game._Package.UpdateFlatRateInApp(new FlatRateInfo { RemainTime = 9 }, [new FlatRateRewardInfo { Day = 1 }]);
        Game._Package.UpdateLevelUpInApp([new LevelupPackageInfo { TargetLv = 5 }], null);
        Game._Package.InitSurprisePackageInfo(new SurprisePackageInfo { ProductNo = 5, RemainTime = 10, MaxPurchaseCount = 1 });
        Game._Package.InitFreePackage([new FreePackageInfo { ProductNo = 1, RemainResetTime = 10 }]);
        Game._AdventureHouse.Update(new AdventureSlotInfo(), [new AdventureInfo()], [new AdventureInfo()]);
        Game._RestRoom.Init(new RestRoomInfo(), [new RestRoomStorageInfo()], [new TownResidentRestRoomInfo()]);
        Game._RestRoom.UpdateMission([new RestRoomMissionInfo { MissionNo = 1 }]);
        Game._Flamingo.Init(new FlamingoInfo { ProductNo = 10001 }, [new FlamingoProductInfo()], [new FlamingoAnimalStorageInfo()]);
        Game._FeverTime.Set(new FeverTimeData { RemainEndDateTime = 5 });
        Game._EggMileage.Update(new EggMileageInfo { UserMileage = 3 });
        Game._Friend.Update([new FriendInfo { UserNo = 2 }]);
        Game._Friend.UpdateFollower([new FollowerFriendInfo { UserNo = 3 }]);
        Game._Rankings.Update([new WeeklyRankingWinnerInfo { GroupNo = 800 }], 0);
        Game._Town.Update(new TownInfo { TownNo = 4 });
        Game._Town.UpdateCandidate([new TownCandidateInfo { UserNo = 9 }]);
        Game._FieldState.SetFieldState(eFieldState.Redesign);
        // Unlike the data above, this interval is expected to come through the second Init
        // unchanged at 600.
        Game._MidnightTimer.Init(600);
    }

    [Fact]
    public void A_second_login_empties_every_domain_object_and_keeps_the_day_change_and_the_tick_list()
    {
        Game.Init();
        Fill();
        // Counted after Fill, so holders that joined the tick while being filled are included. The
        // same count after the second Init shows that a login neither drops registrations nor adds
        // them twice.
        int ticking = UITimer.Instance.Count;

        Game.Init();

        Assert.Empty(Game._Shop.GetShopList());
        Assert.Empty(Game._Market.GetList());
        Assert.Null(Game._Package.GetFlatRateInAppInfo());
        Assert.Empty(Game._Package.GetFlatRateInAppList());
        Assert.Empty(Game._Package.GetBenBoostPackageList());
        // The surprise package is reset to a blank record with product number 0, not to null as
        // the flat rate info is.
        Assert.Equal(0, Game._Package.GetSurprisePackageInfo().ProductNo);
        Assert.Empty(Game._Package.GetEnableFreePackageList());
        Assert.Null(Game._AdventureHouse.GetInfo());
        Assert.Empty(Game._AdventureHouse.GetAvailableList());
        Assert.Empty(Game._AdventureHouse.GetProcessList());
        Assert.Null(Game._RestRoom.GetInfo());
        Assert.Empty(Game._RestRoom.GetStorageList());
        Assert.Empty(Game._RestRoom.GetMissionList());
        Assert.Empty(Game._Flamingo.GetProductList());
        Assert.Empty(Game._Flamingo.GetStorageList());
        Assert.NotNull(Game._Flamingo.GetInfo()); // the exchange record outlives a login
        Assert.Null(Game._FeverTime.GetInfo());
        Assert.Null(Game._EggMileage.GetInfo());
        Assert.Null(Game._Friend.GetFriend(2));
        Assert.Empty(Game._Friend.GetFollowerList());
        Assert.Empty(Game._Rankings.GetList());
        Assert.False(Game._Town.IsJoin());
        Assert.Empty(Game._Town.GetCandidateList());
        Assert.Equal(eFieldState.Normal, Game._FieldState.GetState());
        Assert.Equal(600, Game._MidnightTimer.GetInterval());
        Assert.Equal(ticking, UITimer.Instance.Count);
    }

    /// <summary>
    /// Init is called twice with a random event started after each. Only the second module may live
    /// on, and the first event's pending spawn must go with its module.
    /// </summary>
    [Fact]
    public void A_later_login_replaces_the_module_and_its_pending_event_spawn()
    {
        _fx.Units.Animal(5);
        Game.Init();
        Game._RandomEvent!.Init(0);
        // Init replaces _module, so the old object has to be kept here to check its destruction
        // later.
        var first = Game._module!;

        Game.Init();
        Game._RandomEvent!.Init(0);
        // 160 seconds become 1600 frames of 0.1 s, long enough for the surviving event to spawn. A
        // spawn left over from the first login would show up as a second entry in Created.
        _fx.RunSeconds(160);

        Assert.True(first.IsDestroyed);
        Assert.Single(Game.Transform.Children, c => c.GameObject.Name == Pastorio.State.GameInfo.ModuleName && !c.GameObject.IsDestroyed);
        Assert.Single(_fx.Field.Created);
    }

    [Fact]
    public void A_later_login_cancels_the_maintenance_warnings_an_earlier_one_scheduled()
    {
        Game.Init();
        var maintenance = Pastorio.Boot.Maintenance.Instance!;
        Assert.Same(maintenance, Game._Maintenance);
        // The maintenance component sits on the module object, which is why replacing the module
        // also replaces the component.
        Assert.Same(Game._module, maintenance.GameObject);
        maintenance.RegistMaintenance(new MaintenanceChatInfo { Contents = "soon", RemainSecond = 1200 });
        // Without this check the empty list after the second login would prove nothing.
        Assert.NotEmpty(maintenance.Pending);

        Game.Init();

        Assert.Empty(maintenance.Pending);
        var fresh = Pastorio.Boot.Maintenance.Instance!;
        Assert.NotSame(maintenance, fresh);
        Assert.Same(Game._module, fresh.GameObject);
        Assert.Equal(string.Empty, fresh._message);
        Assert.Empty(fresh.Pending);
    }

    /// <summary>
    /// Ann stores 3, Bob starts at 0 and stores 5, and Ann then reads 3 again. A save shared
    /// between nicknames would give 3 in the first check or 5 in the last.
    /// </summary>
    [Fact]
    public void Each_login_reads_the_local_save_of_the_nickname_now_held()
    {
        Game.Init();
        Game._UserData.SetAnimalStorageSort(3);

        StateFixture.SignIn(8, "Bob");
        Game.Init();
        Assert.Equal(0, Game._UserData.GetAnimalStorageSort());
        Game._UserData.SetAnimalStorageSort(5);

        StateFixture.SignIn(7, "Ann");
        Game.Init();
        Assert.Equal(3, Game._UserData.GetAnimalStorageSort());
    }

    [Fact]
    public void The_owner_wires_the_common_blocks_to_its_objects()
    {
        _fx.Table<Pastorio.Data.DataTable.TownMissionGoalDataNew, Pastorio.Data.DataForm.TownMissionGoalDataNew>();
        Game.Init();
        Game._RestRoom.UpdateMission([new RestRoomMissionInfo { MissionNo = 1 }]);
        Game._Town.Update(new TownInfo { TownNo = 4 });

        // Mission 2 arrives by the packet route and joins mission 1, giving a count of 2, so the
        // update merges into the list instead of replacing it.
        Game.CommonPacketTarget.RestRoomUpdateMission([new RestRoomMissionInfo { MissionNo = 2 }]);
        Game.CommonPacketTarget.PackageUpdateSurprisePackageInfo(new SurprisePackageInfo { ProductNo = 9 });
        // The score carries the same town number, 4, as the town joined above.
        Game.CommonPacketTarget.TownUpdateTownMisisonInfo(new TownScoreInfo { TownNo = 4, MyWeeklyScore = 70 });

        Assert.Equal(2, Game._RestRoom.GetMissionList().Count);
        Assert.Equal(9, Game._Package.GetSurprisePackageInfo().ProductNo);
        Assert.Equal(70, Game._Town.GetWeeklyScore(Pastorio.State.Towns.eTownMissionType.Individual));
    }

    [Fact]
    public void A_newly_blocked_user_leaves_the_friend_follower_and_recommendation_lists()
    {
        Game.Init();
        Game._Friend.Update([new FriendInfo { UserNo = 2 }, new FriendInfo { UserNo = 3 }]);
        Game._Friend.UpdateFollower([new FollowerFriendInfo { UserNo = 2 }]);
        Game._Friend.UpdateRecommend([new RecommendFriendInfo { UserNo = 2 }]);

        // Action 1 adds the block. User 3 is in the friend list only to show that the removal is
        // limited to the blocked user number.
        Game._Block.Update(new BlockInfo { Action = 1, UserNo = 2, NickName = "Cat" });

        Assert.Equal([3], Game._Friend.GetUserList(true).ConvertAll(f => f.UserNo));
        Assert.Empty(Game._Friend.GetFollowerList());
        Assert.Empty(Game._Friend.GetRecommendList());
    }
}
