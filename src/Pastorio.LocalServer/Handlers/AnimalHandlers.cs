using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// Handlers of the kinds a single animal sends: instant growth, selling, love (on the own farm and on a
/// friend's), buying and restoring, taking out of the inventory, the animal storage, the town rest room and
/// the flamingo exchange, and the random visitor's reward. Every change is made under the farm's lock, the
/// member record, the masteries and the farm changing together; a request the state cannot answer is refused
/// whole and changes nothing.
/// </summary>
internal static partial class AnimalHandlers
{
    private const int NoSuchAnimal = AnimalErrorNo.NoSuchAnimal;
    private const int NoRoom = AnimalErrorNo.NoRoom;
    private const int NoLoveLeft = AnimalErrorNo.NoLoveLeft;

    /// <summary>What instant growth costs, in premium currency.</summary>
    public const int InstantGrowthCash = 1;

    /// <summary>What the random visitor leaves: gold and experience.</summary>
    public const int VisitorGold = 100;
    public const int VisitorExp = 10;

    public static void Register(HandlerTable table)
    {
        table.Register(eProtocol.MealAnimalNew, MealAnimal);
        table.Register(eProtocol.SellAnimal, SellAnimal);
        table.Register(eProtocol.LoveAnimals, LoveAnimals);
        table.Register(eProtocol.BuyAnimal, BuyAnimal);
        table.Register(eProtocol.UseInventory, UseInventory);
        table.Register(eProtocol.SetAnimalStorage, SetAnimalStorage);
        table.Register(eProtocol.GetAnimalStorage, GetAnimalStorage);
        table.Register(eProtocol.SellFlamingoStorage, SellFlamingoStorage);
        table.Register(eProtocol.GetTownRestRoomStorage, GetTownRestRoomStorage);
        table.Register(eProtocol.SetTownRestRoomStorage, SetTownRestRoomStorage);
        table.Register(eProtocol.GetFlamingoStorage, GetFlamingoStorage);
        table.Register(eProtocol.SetFlamingoStorage, SetFlamingoStorage);
        table.Register(eProtocol.RandomQuestReward, RandomQuestReward);
    }

    /// <summary>Instant growth: the growth is paid for in premium currency and the animal is fed at once, paying what a feeding pays.</summary>
    private static Response_MealAnimal MealAnimal(RequestContext context)
    {
        var request = context.Read<Request_MealAnimal>();
        PlayerState player = context.RequirePlayer();
        lock (player.Farm.Lock)
        {
            AnimalData animal = OwnAnimal(player, request.AnimalID);
            new Price(0, InstantGrowthCash, 0, 0).Charge(player.Member);
            player.Farm.StartFeeding(animal, animal.GrowthTime, context.Now);
            context.CountAction(QuestAction.FeedAnimal, animal.AnimalNo);
            player.Member.Gold += animal.ActionGold;
            context.Rules.GainExp(player.Member, animal.ActionExp);
            return new Response_MealAnimal
            {
                Gold = animal.ActionGold,
                Exp = animal.ActionExp,
                Cash = -InstantGrowthCash,
                AnimalData = RecordCopy.Copy(animal),
                MasteryPoint = player.Mastery.AddAnimalPoints(animal.AnimalNo, 1),
                MemberData = player.Member,
            };
        }
    }

    /// <summary>The animal leaves the farm for its sell gold.</summary>
    private static Response_SellAnimal SellAnimal(RequestContext context)
    {
        var request = context.Read<Request_SellAnimal>();
        PlayerState player = context.RequirePlayer();
        lock (player.Farm.Lock)
        {
            AnimalData animal = OwnAnimal(player, request.AnimalID);
            player.Farm.RemoveAnimal(animal.AnimalID);
            player.Member.Gold += animal.SellGold;
            context.CountAction(QuestAction.SellAnimal, animal.AnimalNo);
            return new Response_SellAnimal { AnimalID = animal.AnimalID, Gold = animal.SellGold, MemberData = player.Member };
        }
    }

    /// <summary>
    /// Love for an animal of the farm the request's <c>UserNo</c> names. On the own farm each tap spends a point
    /// of the player's love and adds a point of happiness, up to the animal's full love and the love the player
    /// has, and a point of experience. On a friend's farm one love is
    /// left on the friend's animal in the player's name (the friend confirms it later), once a day per friend
    /// and within the day's count of love given. A love below 1 is refused.
    /// </summary>
    private static Response_LoveAnimals LoveAnimals(RequestContext context)
    {
        var request = context.Read<Request_LoveAnimals>();
        if (request.Love < 1) throw new RequestRefusedException(ServerErrorNo.BadRequest);
        PlayerState player = context.RequirePlayer();
        PlayerState owner = context.RequireOwner();
        if (owner == player) return LoveOwnAnimal(context, player, request);
        return LoveFriendAnimal(context, player, owner, request);
    }

    private static Response_LoveAnimals LoveOwnAnimal(RequestContext context, PlayerState player, Request_LoveAnimals request)
    {
        lock (player.Farm.Lock)
        {
            AnimalData animal = OwnAnimal(player, request.AnimalID);
            int room = animal.BaseHappiness > 0 ? Math.Max(0, animal.BaseHappiness - animal.Happiness) : request.Love;
            int love = Math.Clamp(request.Love, 0, Math.Min(room, Math.Max(0, player.Member.Love)));
            animal.Happiness += love;
            player.Member.Love -= love;
            context.Rules.GainExp(player.Member, love);
            if (love > 0) context.CountAction(QuestAction.LoveAnimal, animal.AnimalNo);
            return new Response_LoveAnimals
            {
                Happiness = love,
                Exp = love,
                AnimalData = RecordCopy.Copy(animal),
                MasteryPoint = love > 0 ? player.Mastery.AddAnimalPoints(animal.AnimalNo, 1) : null,
                MemberData = player.Member,
            };
        }
    }

    private static Response_LoveAnimals LoveFriendAnimal(RequestContext context, PlayerState player, PlayerState owner, Request_LoveAnimals request)
    {
        FriendInfo friend = player.Social.Friends.Find(f => f.UserNo == owner.UserNo) ?? throw new RequestRefusedException(NoLoveLeft);
        if (friend.GiveLove != 0 || player.Social.GiveLoveCount >= player.Social.MaxGiveLoveCount) throw new RequestRefusedException(NoLoveLeft);
        AnimalData copy;
        lock (owner.Farm.Lock)
        {
            AnimalData animal = OwnAnimal(owner, request.AnimalID);
            if (animal.GiveLove_UserNo > 0) throw new RequestRefusedException(NoLoveLeft);
            animal.GiveLove_UserNo = player.UserNo;
            animal.GiveLove_NickName = player.Member.NickName;
            animal.GiveLove_Lv = player.Member.Lv;
            animal.GiveLove_zibuid = player.Member.zib_uid;
            copy = RecordCopy.Copy(animal);
        }
        friend.GiveLove = 1;
        friend.Likeability += 1;
        player.Social.GiveLoveCount++;
        context.Rules.GainExp(player.Member, 1);
        context.CountAction(QuestAction.LoveFriendsAnimal, copy.AnimalNo);
        return new Response_LoveAnimals { Happiness = 1, Exp = 1, Likeability = friend.Likeability, AnimalData = copy, MemberData = player.Member };
    }

    /// <summary>
    /// A new animal from the shop at its price (<c>Restore</c> 0; an animal of the town shop for its town coupons), or restored from the collection book at its
    /// restoring price (1; only an animal registered in the player's collection book whose row offers a restoring price), with a fresh id where it was placed.
    /// </summary>
    private static Response_BuyAnimal BuyAnimal(RequestContext context)
    {
        var request = context.Read<Request_BuyAnimal>();
        PlayerState player = context.RequirePlayer();
        AnimalRule rule = context.Rules.Animal(request.AnimalNo) ?? throw new RequestRefusedException(ServerErrorNo.UnknownProduct);
        if (request.Restore != 0 && !(rule.IsRestorable && IsRegistered(player, request.AnimalNo, rule))) throw new RequestRefusedException(NoSuchAnimal);
        lock (player.Farm.Lock)
        {
            RequireRoomOnField(player);
            if (request.Restore == 0 && context.Rules.TownCouponPrice(request.AnimalNo) > 0) BuildingHandlers.ChargeTownShopPrice(context, player, request.AnimalNo, 1, rule.Price);
            else (request.Restore == 0 ? rule.Price : rule.RestorePrice).Charge(player.Member);
            AnimalData animal = PlaceNewAnimal(context, player, request.AnimalNo, 0, request.PosX, request.PosY);
            player.Farm.SetMap(animal.AnimalID, request.MapNo);
            context.CountAction(QuestAction.RegistAnimal, animal.AnimalNo);
            AnimalMasteryInfo? registered = IsRegistered(player, request.AnimalNo, rule) ? null : Register(context, player, request.AnimalNo);
            return new Response_BuyAnimal { AnimalData = RecordCopy.Copy(animal), MemberData = player.Member, MasteryPoint = registered };
        }
    }

    /// <summary>
    /// A first animal of its kind registers it in the collection book (its mastery at level 1); every
    /// collection step that this completes pays its reward and is reported with the reply. A copy of the new mastery.
    /// </summary>
    internal static AnimalMasteryInfo Register(RequestContext context, PlayerState player, int animalNo)
    {
        AnimalMasteryInfo? mastery = player.Mastery.Animals.Find(m => m.AnimalNo == animalNo);
        if (mastery is null) player.Mastery.Animals.Add(mastery = new AnimalMasteryInfo { AnimalNo = animalNo, MaxLvExp = MasteryCoinHandlers.PointsPerLevel });
        mastery.Lv = 1;
        foreach ((int collectionNo, int stepNo, GoodsReward reward) in context.Rules.Collections.CompletedBy(animalNo, no => IsRegistered(player, no, context.Rules.Animal(no))))
        {
            reward.Pay(player.Member);
            context.Rules.GainExp(player.Member, reward.Exp);
            int inventoryId = reward.ObjectNo > 0 ? InventoryHandlers.AddToInventory(player, reward.ObjectNo, Math.Max(1, reward.Amount)).InventoryID : 0;
            player.Progress.CompleteAnimalCollection(new AnimalCollectionRewardInfo
            {
                CollectionNo = collectionNo,
                StepNo = stepNo,
                InventoryID = inventoryId,
                RewardObjectNo = reward.ObjectNo,
                RewardGold = reward.Goods.Gold,
                RewardCash = reward.Goods.Cash,
                RewardLove = reward.Goods.Love,
                RewardCoin = reward.Goods.Coin,
                RewardCrown = reward.Crown,
                RewardEgg = reward.Egg,
                RewardExp = reward.Exp,
            });
        }
        return RecordCopy.Copy(mastery);
    }

    /// <summary>Registered in the player's collection book: an egg, or an animal whose mastery the player holds above level 0.</summary>
    internal static bool IsRegistered(PlayerState player, int animalNo, AnimalRule? rule) =>
        rule?.Category == AnimalRule.EggCategory || player.Mastery.Animals.Exists(m => m.AnimalNo == animalNo && m.Lv > 0);

    /// <summary>
    /// Takes a product out of the inventory onto the field. An animal number is placed as an animal, a
    /// building number as a building (<see cref="BuildingHandlers.UseInventoryBuilding"/>).
    /// </summary>
    private static Response_UseInventory UseInventory(RequestContext context)
    {
        var request = context.Read<Request_UseInventory>();
        if (context.Rules.Animal(request.ProductNo) is not null) return UseInventoryAnimal(context, request);
        if (context.Rules.Building(request.ProductNo) is not null) return BuildingHandlers.UseInventoryBuilding(context, request);
        throw new RequestRefusedException(ServerErrorNo.UnknownProduct);
    }

    /// <summary>One of the animals of that number held in the inventory comes onto the field with a fresh id where it was placed.</summary>
    private static Response_UseInventory UseInventoryAnimal(RequestContext context, Request_UseInventory request)
    {
        PlayerState player = context.RequirePlayer();
        lock (player.Farm.Lock)
        {
            InvenAmountInfo item = player.Farm.Inventory.Find(i => i.ProductNo == request.ProductNo && i.Amount > 0) ?? throw new RequestRefusedException(NoSuchAnimal);
            RequireRoomOnField(player);
            item.Amount--;
            if (item.Amount == 0) player.Farm.Inventory.Remove(item);
            AnimalData animal = PlaceNewAnimal(context, player, request.ProductNo, 0, request.PosX, request.PosY);
            return new Response_UseInventory { AnimalData = RecordCopy.Copy(animal), MemberData = player.Member };
        }
    }

    /// <summary>The animal goes into the animal storage while the storage has room.</summary>
    private static Response_SetAnimalStorage SetAnimalStorage(RequestContext context)
    {
        var request = context.Read<Request_SetAnimalStorage>();
        PlayerState player = context.RequirePlayer();
        lock (player.Farm.Lock)
        {
            AnimalData animal = OwnAnimal(player, request.AnimalID);
            if (player.Farm.AnimalStorage.Count >= player.Member.MaxGoldAnimalStorage + player.Member.MaxCashAnimalStorage) throw new RequestRefusedException(NoRoom);
            player.Farm.RemoveAnimal(animal.AnimalID);
            player.Farm.UnitMaps.Remove(animal.AnimalID);
            player.Farm.StoreAnimal(animal);
            player.Member.AnimalStorageCount = player.Farm.AnimalStorage.Count;
            return new Response_SetAnimalStorage { MemberData = player.Member };
        }
    }

    /// <summary>The animal goes to rest in the town rest room: its number and level are kept there.</summary>
    private static Response_SetTownRestRoomStorage SetTownRestRoomStorage(RequestContext context)
    {
        var request = context.Read<Request_SetTownRestRoomStorage>();
        PlayerState player = context.RequirePlayer();
        lock (player.Farm.Lock)
        {
            AnimalData animal = OwnAnimal(player, request.AnimalID);
            player.Farm.RemoveAnimal(animal.AnimalID);
            player.Shop.RestRoomStorage.Add(new RestRoomStorageInfo { AnimalNo = animal.AnimalNo, Lv = animal.Lv });
            RestRoomHandlers.CountMission(player, StarterRestRoom.ActionRestAnimal);
            return RestRoomReply<Response_SetTownRestRoomStorage>(context, player, null);
        }
    }

    /// <summary>A resting animal of that number comes back onto the field at its level, with a fresh id.</summary>
    private static Response_GetTownRestRoomStorage GetTownRestRoomStorage(RequestContext context)
    {
        var request = context.Read<Request_GetTownRestRoomStorage>();
        PlayerState player = context.RequirePlayer();
        lock (player.Farm.Lock)
        {
            RestRoomStorageInfo resting = player.Shop.RestRoomStorage.Find(r => r.AnimalNo == request.AnimalNo) ?? throw new RequestRefusedException(NoSuchAnimal);
            RequireRoomOnField(player);
            player.Shop.RestRoomStorage.Remove(resting);
            AnimalData animal = PlaceNewAnimal(context, player, resting.AnimalNo, resting.Lv, request.PosX, request.PosY);
            return RestRoomReply<Response_GetTownRestRoomStorage>(context, player, animal);
        }
    }

    private static T RestRoomReply<T>(RequestContext context, PlayerState player, AnimalData? animal) where T : ResponseParam, new()
    {
        var reply = new T();
        var (info, storage, town) = RestRoomHandlers.State(context, player);
        switch (reply)
        {
            case Response_SetTownRestRoomStorage set:
                (set.MemberData, set.RestRoomInfo, set.StorageInfo, set.TownRestRoomInfo) = (player.Member, info, storage, town);
                break;
            case Response_GetTownRestRoomStorage get:
                (get.MemberData, get.RestRoomInfo, get.StorageInfo, get.TownRestRoomInfo) = (player.Member, info, storage, town);
                get.AnimalData = RecordCopy.Copy(animal);
                break;
        }
        return reply;
    }

    /// <summary>
    /// The listed animals go to the flamingo exchange, counted by number. Refused whole: an id the farm does
    /// not hold, one listed twice, or more kinds than the storage has slots for (a kind already kept needs none).
    /// </summary>
    private static Response_SetFlamingoStorage SetFlamingoStorage(RequestContext context)
    {
        var request = context.Read<Request_SetFlamingoStorage>();
        PlayerState player = context.RequirePlayer();
        lock (player.Farm.Lock)
        {
            List<int> ids = request.AnimalList ?? [];
            FarmUnits.RequireDistinct(ids);
            var kinds = new HashSet<int>();
            foreach (int id in ids) kinds.Add(OwnAnimal(player, id).AnimalNo);
            foreach (FlamingoAnimalStorageInfo kept in player.Shop.FlamingoStorage) kinds.Add(kept.AnimalNo);
            if (kinds.Count > player.Shop.FlamingoStorage.Count && kinds.Count > FlamingoSlots(player)) throw new RequestRefusedException(FlamingoErrorNo.StorageFull);
            foreach (int id in ids)
            {
                AnimalData animal = player.Farm.RemoveAnimal(id)!;
                FlamingoAnimalStorageInfo? kept = player.Shop.FlamingoStorage.Find(s => s.AnimalNo == animal.AnimalNo);
                if (kept is null) player.Shop.FlamingoStorage.Add(new FlamingoAnimalStorageInfo { AnimalNo = animal.AnimalNo, Amount = 1 });
                else kept.Amount++;
            }
            return new Response_SetFlamingoStorage
            {
                MemberData = player.Member,
                FlamingoInfo = FlamingoHandlers.Info(player.Shop, context.Now),
                FlamingoProductList = RecordCopy.Copies(player.Shop.FlamingoProducts),
                FlamingoAnimalStorage = RecordCopy.Copies(player.Shop.FlamingoStorage),
            };
        }
    }

    /// <summary>One animal of that number kept at the flamingo exchange comes back onto the field with a fresh id.</summary>
    private static Response_GetFlamingoStorage GetFlamingoStorage(RequestContext context)
    {
        var request = context.Read<Request_GetFlamingoStorage>();
        PlayerState player = context.RequirePlayer();
        lock (player.Farm.Lock)
        {
            FlamingoAnimalStorageInfo kept = player.Shop.FlamingoStorage.Find(s => s.AnimalNo == request.AnimalNo && s.Amount > 0) ?? throw new RequestRefusedException(NoSuchAnimal);
            RequireRoomOnField(player);
            kept.Amount--;
            if (kept.Amount == 0) player.Shop.FlamingoStorage.Remove(kept);
            AnimalData animal = PlaceNewAnimal(context, player, request.AnimalNo, 0, request.PosX, request.PosY);
            return new Response_GetFlamingoStorage
            {
                AnimalData = RecordCopy.Copy(animal),
                MemberData = player.Member,
                FlamingoInfo = FlamingoHandlers.Info(player.Shop, context.Now),
                FlamingoProductList = RecordCopy.Copies(player.Shop.FlamingoProducts),
                FlamingoAnimalStorage = RecordCopy.Copies(player.Shop.FlamingoStorage),
            };
        }
    }

    /// <summary>The random visitor's reward, on the own farm or the friend's the request names: gold and experience, and the day's count of visitors collected.</summary>
    private static Response_RandomQuestReward RandomQuestReward(RequestContext context)
    {
        context.Read<Request_RandomQuestReward>();
        PlayerState player = context.RequirePlayer();
        lock (player.Farm.Lock)
        {
            player.Member.Gold += VisitorGold;
            context.Rules.GainExp(player.Member, VisitorExp);
            player.Progress.RandomQuestCount++;
            return new Response_RandomQuestReward
            {
                RewardGold = VisitorGold,
                RewardExp = VisitorExp,
                RewardCount = player.Progress.RandomQuestCount,
                MemberData = player.Member,
            };
        }
    }

    /// <summary>The animal of the player's farm with that id; refuses the request when there is none.</summary>
    private static AnimalData OwnAnimal(PlayerState player, int id) =>
        player.Farm.Animals.TryGetValue(id, out AnimalData? animal) ? animal : throw new RequestRefusedException(NoSuchAnimal);

    private static void RequireRoomOnField(PlayerState player)
    {
        if (player.Farm.Animals.Count >= player.Member.MaxGoldAnimal + player.Member.MaxCashAnimal) throw new RequestRefusedException(NoRoom);
    }

    /// <summary>A new animal of that number on the farm at the position, with what its row says a feeding pays, hungry for its growth time.</summary>
    private static AnimalData PlaceNewAnimal(RequestContext context, PlayerState player, int animalNo, int level, int x, int y)
    {
        var animal = new AnimalData { AnimalID = player.Farm.NextUnitId(), AnimalNo = animalNo, Lv = level, PosX = x, PosY = y };
        StarterFarm.Describe(animal, context.Rules);
        player.Farm.StartFeeding(animal, animal.GrowthTime, context.Now);
        player.Farm.Animals[animal.AnimalID] = animal;
        return animal;
    }
}
