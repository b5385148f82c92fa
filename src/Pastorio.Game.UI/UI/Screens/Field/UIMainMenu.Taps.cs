namespace Pastorio.UI.Screens.Field;

/// <summary>
/// The main menu's taps: each opens its feature's screen at once, or first fetches the feature's data,
/// stores it in the player state or parks the reply for the screen, then opens the screen. A reply the
/// road could not read gives null: the chain stops there, nothing stored and nothing opened.
/// </summary>
public sealed partial class UIMainMenu
{
    /// <summary>The player level from which the town opens.</summary>
    public const int TownLimitLv = 10;

    public const int PresentPageNo = 1;
    public const int PresentPagePerCount = 9;
    public const int RankingGroupNo = 800;
    public const int RankingType = 1;

    private static UIManager UI => UIManager.Instance;

    private static void Send<TResponse>(RequestParam<TResponse> request, Action<TResponse> onReply) where TResponse : ResponseParam =>
        HttpManager.Instance?.Request(request, reply =>
        {
            if (reply != null) onReply(reply);
        });

    private static void Park(eProtocol protocol, ResponseParam reply) => ResponseDataContainer.Instance?.AddData(protocol, reply);

    private static int VisitedMapNo => (int)CharInfo.Instance.GetVisitMapType();

    /// <summary>The tap of an entry; none for the entries with no feature of their own.</summary>
    public Action? GetClickHandler(eMainMenuType type) => type switch
    {
        eMainMenuType.Quest => OnClickQuest,
        eMainMenuType.SeasonPass => OnClickSeasonPass,
        eMainMenuType.SpecialQuest => OnClickSpecialQuest,
        eMainMenuType.Achievement => OnClickAchievement,
        eMainMenuType.BellTv => OnClickBellTV,
        eMainMenuType.Town => OnClickTown,
        eMainMenuType.Cook => OnClickCook,
        eMainMenuType.Giftbox => OnClickPresent,
        eMainMenuType.Inventory => OnClickInventory,
        eMainMenuType.Ranking => OnClickRanking,
        eMainMenuType.Redesign => OnClickRedesign,
        eMainMenuType.Collection => OnClickCollection,
        eMainMenuType.Exit => OnClickExit,
        eMainMenuType.CheckList => OnClickCheckList,
        eMainMenuType.Event => OnClickEvent,
        eMainMenuType.PackageInApp => OnClickPackageInApp,
        eMainMenuType.SurprisePackageInApp => OnClickSurprisePackage,
        eMainMenuType.FeverTime => OnClickFever,
        eMainMenuType.WorldMap => OnClickWorldMap,
        eMainMenuType.Flamingo => OnClickFlamingo,
        eMainMenuType.Option => OnClickOption,
        _ => null,
    };

    public void OnClickQuest() => UI.OpenPopup(eUIType.Quest_New);

    public void OnClickSpecialQuest() => UI.OpenPopup(eUIType.SpecialQuest);

    public void OnClickAchievement() => Send(new Request_GetAchievementList(), reply =>
    {
        if (Game is { } game)
        {
            game._Achievement.Update(reply.AchievementList);
            game._Achievement.UpdateResetInfo(reply.ResetInfo);
        }
        UI.OpenPopup(eUIType.Achievement);
    });

    public void OnClickSeasonPass() => Send(new Request_TakeSeasonPass(), reply =>
    {
        Park(eProtocol.TakeSeasonPass, reply);
        UI.OpenPopup(eUIType.SeasonPass_Step);
    });

    public void OnClickBellTV() => Send(new Request_TakeADProgram(), reply =>
    {
        Game?._ADProgram.Init(reply.ADProgramListData, reply.ADProgramData);
        UI.OpenPopup(eUIType.BellTV);
    });

    /// <summary>The town: from level 10 (alert 185 below), fetched anew; see <see cref="OnCompleteGetTown"/>.</summary>
    public void OnClickTown()
    {
        if (CharInfo.Instance._Status.Lv < TownLimitLv)
        {
            Utils.OpenAlertPopup(TextPopup.NotEnoughLvUseTown, null, null);
            return;
        }
        Send(new Request_GetTown(), OnCompleteGetTown);
    }

    /// <summary>
    /// A town in the reply while the player had none: accepted while away, so the town's join step and the
    /// rest room of the farm on show come first; then the recommended towns (no town), the candidates (the
    /// head) or straight to the lobby.
    /// </summary>
    public void OnCompleteGetTown(Response_GetTown reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        if (Game is not { } game) return;
        Pastorio.State.Towns.Town town = game._Town;
        bool hadTown = town.IsJoin();
        town.Update(reply.TownInfo, reply.ResidentInfo);
        if (!hadTown && town.IsJoin())
        {
            town.Join();
            Send(new Request_GetTownRestRoom { UserNo = CharInfo.Instance.GetDataUserNo() }, rest =>
            {
                game._RestRoom.Init(rest.RestRoomInfo, rest.StorageInfo, rest.TownRestRoomInfo);
                OpenTown(town);
            });
            return;
        }
        OpenTown(town);
    }

    private static void OpenTown(Pastorio.State.Towns.Town town)
    {
        if (!town.IsJoin())
        {
            Send(new Request_GetRecommendTown(), reply =>
            {
                Park(eProtocol.GetRecommendTown, reply);
                UI.OpenPopup(eUIType.Town_Recommend);
            });
            return;
        }
        if (town.IsHead())
        {
            Send(new Request_GetTownCandidate(), reply =>
            {
                town.UpdateCandidate(reply.CandidateInfo);
                UI.OpenPopup(eUIType.Town_Lobby);
            });
            return;
        }
        UI.OpenPopup(eUIType.Town_Lobby);
    }

    public void OnClickCook() => SendInventory(() => UI.OpenPopup(eUIType.Cook_New));

    public void OnClickPresent() =>
        Send(new Request_GetPresentBox { UserNo = CharInfo.Instance._Status.UserNo, PageNo = PresentPageNo, PagePerCount = PresentPagePerCount }, reply =>
        {
            Park(eProtocol.GetPresentBox, reply);
            UI.OpenPopup(eUIType.Present_Take);
        });

    public void OnClickInventory() => SendInventory(() => UI.OpenPopup(eUIType.Inventory_All));

    public void OnClickRanking() => Send(new Request_GetRanking { GroupNo = RankingGroupNo, Type = RankingType }, reply =>
    {
        Park(eProtocol.GetRanking, reply);
        UI.OpenPopup(eUIType.Ranking);
    });

    public void OnClickRedesign()
    {
        Game?._FieldState.SetFieldState(eFieldState.Redesign);
        UI.OpenPopup(eUIType.Redesign);
    }

    public void OnClickCollection() => UI.OpenPopup(eUIType.Collection_Normal);

    public void OnClickCheckList() => UI.OpenPopup(eUIType.NotificationCenter);

    /// <summary>The event lobby; a guest is asked to link an account instead.</summary>
    public void OnClickEvent()
    {
        if (CharInfo.Instance.IsGuestUser())
        {
            Utils.OpenBindGuestPopup();
            return;
        }
        Send(new Request_GetLuckyBagList(), reply =>
        {
            Park(eProtocol.GetLuckyBagList, reply);
            UI.OpenPopup(eUIType.Event_Lobby);
        });
    }

    public void OnClickPackageInApp() => UI.OpenPopup(eUIType.Package_Shop);

    /// <summary>The surprise package's purchase popup, only while the package can be bought.</summary>
    public void OnClickSurprisePackage()
    {
        if (Game?._Package is not { } package || !package.IsEnableBuySurprisePackage()) return;
        UI.OpenPopup(eUIType.Popup_Buy_Surprise_Package, new UIPopupProductInfoData { _productNo = package.GetSurprisePackageInfo().ProductNo });
    }

    public void OnClickFever() => Send(new Request_GetMemberEggMileage(), reply =>
    {
        Game?._EggMileage.Update(reply.EggMileageData);
        UI.OpenPopup(eUIType.Shop_Animal_Hatch, new UIPopupShopData { _shopCategory = UIShop.eShopCategory.Animal_Hatch });
    });

    public void OnClickWorldMap() => UI.OpenPopup(eUIType.WorldMap);

    public void OnClickFlamingo() => SendInventory(() => Send(new Request_GetFlamingoList(), reply =>
    {
        Game?._Flamingo.Init(reply.FlamingoInfo, reply.FlamingoProductList, reply.FlamingoAnimalStorage);
        UI.OpenPopup(eUIType.Flamingo_Event);
    }));

    public void OnClickMarket() => Send(new Request_GetMarketData(), reply =>
    {
        Game?._Market.Set(reply.MarketList);
        UI.OpenPopup(eUIType.Market);
    });

    public void OnClickOption() => UI.OpenPopup(eUIType.Option);

    public void OnClickBuff() => UI.OpenPopup(eUIType.BuffList);

    /// <summary>Back to the title: the field's one way of leaving for good, then the title scene on the position report's reply.</summary>
    public void OnClickExit()
    {
        var scenes = IGameScenes.Current;
        scenes.LeaveFieldForGood(scenes.LoadTitle);
    }

    private static void SendInventory(Action next) => Send(new Request_GetInventory { MapNo = VisitedMapNo }, reply =>
    {
        Game?._Inventory.Init(reply.InventoryData);
        next();
    });
}
