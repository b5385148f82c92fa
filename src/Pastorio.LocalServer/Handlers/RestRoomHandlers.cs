using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// The town rest room of a player's farm. Its record is made when first needed and brought to the moment on
/// every request: the timer runs for the rest-room building's produce time of its level, the rest points are
/// the levels of the resting animals together, the reward level is the last row of the rest-room level table
/// those points reach, and the produce bonus (hundredths of a percent, on gold and experience) is the
/// building level's passive value. Watches cut the timer by whole hours; time pieces become watches; the
/// missions count the player's rest-room actions and pay a functional object once each.
/// </summary>
internal static class RestRoomHandlers
{
    /// <summary>The rest-room building's function type.</summary>
    public const int RestRoomFunction = 82;

    public static void Register(HandlerTable table)
    {
        table.Register(eProtocol.UseTownRestRoomWatch, UseWatch);
        table.Register(eProtocol.RewardTownRestRoomMission, RewardMission);
        table.Register(eProtocol.ChangePieceToWatch, ChangePieceToWatch);
    }

    /// <summary>The first rest-room building of the player's farm, or none.</summary>
    internal static BuildingData? Building(RequestContext context, PlayerState player)
    {
        foreach (BuildingData building in player.Farm.Buildings.Values)
        {
            if (context.Rules.Building(building.BuildingNo)?.Function == RestRoomFunction) return building;
        }
        return null;
    }

    private static int ProduceSeconds(RequestContext context, BuildingData? building) =>
        building is null ? 0 : checked((context.Rules.Building(building.BuildingNo)?.Level(building.Lv)?.ProduceMinutes ?? 0) * 60);

    /// <summary>
    /// The player's record brought to now (made, with its timer started, when the player has none yet): the
    /// rewards of the reward level, the resting count, the bonus, the watch and piece numbers and the seconds left.
    /// The caller holds the farm's lock.
    /// </summary>
    internal static RestRoomInfo Refresh(RequestContext context, PlayerState player)
    {
        BuildingData? building = Building(context, player);
        PlayerShop shop = player.Shop;
        RestRoomInfo info = shop.RestRoom ??= new RestRoomInfo();
        if (shop.RestRoomReadyMilliseconds == 0) shop.RestRoomReadyMilliseconds = context.Now + ProduceSeconds(context, building) * 1000L;
        int points = 0, prime = 0, primeLv = 0;
        foreach (RestRoomStorageInfo resting in shop.RestRoomStorage)
        {
            points = checked(points + resting.Lv);
            if (resting.Lv > primeLv) (prime, primeLv) = (resting.AnimalNo, resting.Lv);
        }
        Rules.RestRoomLevel? level = context.Rules.RestRoomLevel(points);
        info.RestLv = points;
        info.PrimeAnimalNo = prime;
        (info.RewardGold, info.RewardExp, info.RewardLove, info.RewardTownScore) = (level?.Gold ?? 0, level?.Exp ?? 0, level?.Love ?? 0, level?.TownScore ?? 0);
        info.StorageCount = shop.RestRoomStorage.Count;
        info.ProduceBonus = building is null ? 0 : context.Rules.Building(building.BuildingNo)?.Level(building.Lv)?.PassiveValue ?? 0;
        info.FunctionNo = StarterRestRoom.WatchFunctionNo;
        info.PieceFunctionNo = StarterRestRoom.PieceFunctionNo;
        info.PieceRatio = StarterRestRoom.PieceRatio;
        long left = shop.RestRoomReadyMilliseconds - context.Now;
        info.RemainProduceSecond = left <= 0 ? 0 : (int)Math.Min((left + 999) / 1000, int.MaxValue);
        return info;
    }

    /// <summary>The rest rooms of the player's town: one entry per resident, none without a town.</summary>
    internal static List<TownResidentRestRoomInfo> TownEntries(RequestContext context, PlayerState player)
    {
        var entries = new List<TownResidentRestRoomInfo>();
        if (player.Social.Town is not { } town) return entries;
        foreach (int userNo in town.Residents)
        {
            if (context.Players.FindByUserNo(userNo) is not { } resident) continue;
            int points = 0, prime = 0, primeLv = 0;
            foreach (RestRoomStorageInfo resting in resident.Shop.RestRoomStorage)
            {
                points = checked(points + resting.Lv);
                if (resting.Lv > primeLv) (prime, primeLv) = (resting.AnimalNo, resting.Lv);
            }
            entries.Add(new TownResidentRestRoomInfo
            {
                UserNo = userNo,
                PrimeAnimalNo = prime,
                RestLv = points,
                NickName = resident.Member.NickName,
                Lv = resident.Member.Lv,
                AnimalCount = resident.Shop.RestRoomStorage.Count,
                ZibUID = resident.Member.zib_uid,
                MaxTownRestRoomStorage = checked(resident.Member.MaxGoldTownRestRoomStorage + resident.Member.MaxCashTownRestRoomStorage),
            });
        }
        return entries;
    }

    /// <summary>The record (a copy, brought to now), the resting kinds and the town's entries, as every rest-room reply carries them.</summary>
    internal static (RestRoomInfo Info, List<RestRoomStorageInfo> Storage, List<TownResidentRestRoomInfo> Town) State(RequestContext context, PlayerState player) =>
        (RecordCopy.Copy(Refresh(context, player)), RecordCopy.Copies(player.Shop.RestRoomStorage), TownEntries(context, player));

    /// <summary>The rest room of the farm on show: none while that farm has no rest-room building; the owner's own missions come with it whole.</summary>
    internal static Response_GetTownRestRoom GetTownRestRoom(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        PlayerState owner = context.RequireOwner();
        lock (owner.Farm.Lock)
        {
            var reply = new Response_GetTownRestRoom { StorageInfo = RecordCopy.Copies(owner.Shop.RestRoomStorage), TownRestRoomInfo = TownEntries(context, owner) };
            if (Building(context, owner) is not null) reply.RestRoomInfo = RecordCopy.Copy(Refresh(context, owner));
            if (owner == player) reply.RestRoomMissionInfo = RecordCopy.Copies(owner.Shop.RestRoomMissions);
            return reply;
        }
    }

    /// <summary>
    /// Collects a ready rest room: gold and experience with the produce bonus (truncated), love, and the town
    /// score for the player's town; the timer starts again. Refused without the building or before it is ready.
    /// </summary>
    internal static Response_TownRestRoomComplete Complete(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        lock (player.Farm.Lock)
        {
            BuildingData building = Building(context, player) ?? throw new RequestRefusedException(RestRoomErrorNo.NoRestRoom);
            RestRoomInfo info = Refresh(context, player);
            if (info.RemainProduceSecond > 0) throw new RequestRefusedException(RestRoomErrorNo.NotReady);
            int gold = checked(info.RewardGold + Bonus(info.RewardGold, info.ProduceBonus));
            int exp = checked(info.RewardExp + Bonus(info.RewardExp, info.ProduceBonus));
            player.Member.Gold = checked(player.Member.Gold + gold);
            player.Member.Love = checked(player.Member.Love + info.RewardLove);
            context.Rules.GainExp(player.Member, exp);
            if (player.Social.Town is { } town && info.RewardTownScore > 0)
            {
                town.Info.TownTotalScore = checked(town.Info.TownTotalScore + info.RewardTownScore);
                player.Social.WeeklyScore = checked(player.Social.WeeklyScore + info.RewardTownScore);
                player.Social.DailyScore = checked(player.Social.DailyScore + info.RewardTownScore);
                TownRegistry.Rescore(town, context.Players);
            }
            player.Shop.RestRoomReadyMilliseconds = context.Now + ProduceSeconds(context, building) * 1000L;
            CountMission(player, StarterRestRoom.ActionCollect);
            var (record, storage, entries) = State(context, player);
            return new Response_TownRestRoomComplete
            {
                ProcessResult = new RestRoomRewardInfo { RewardGold = gold, RewardExp = exp, RewardLove = info.RewardLove, RewardTownScore = info.RewardTownScore },
                RestRoomInfo = record,
                StorageInfo = storage,
                TownRestRoomInfo = entries,
                MemberData = player.Member,
            };
        }
    }

    /// <summary>The bonus on a reward: reward × bonus / 10,000, truncated (the bonus is in hundredths of a percent).</summary>
    internal static int Bonus(int reward, int bonus) => reward <= 0 || bonus <= 0 ? 0 : (int)((long)reward * bonus / 10_000);

    /// <summary>One watch takes whole hours off the timer, never below 0. Refused without the building, while the rest room is ready, or without a watch.</summary>
    private static Response_UseTownRestRoomWatch UseWatch(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        lock (player.Farm.Lock)
        {
            if (Building(context, player) is null) throw new RequestRefusedException(RestRoomErrorNo.NoRestRoom);
            if (Refresh(context, player).RemainProduceSecond <= 0) throw new RequestRefusedException(RestRoomErrorNo.AlreadyReady);
            FunctionalObjectData watch = Held(player, StarterRestRoom.WatchFunctionNo) is { Amount: > 0 } held ? held : throw new RequestRefusedException(RestRoomErrorNo.NoWatch);
            watch.Amount--;
            long cut = StarterRestRoom.HoursPerWatch * 3_600_000L;
            player.Shop.RestRoomReadyMilliseconds = Math.Max(context.Now, player.Shop.RestRoomReadyMilliseconds - cut);
            CountMission(player, StarterRestRoom.ActionUseWatch);
            var (record, storage, entries) = State(context, player);
            return new Response_UseTownRestRoomWatch
            {
                RestRoomInfo = record,
                StorageInfo = storage,
                TownRestRoomInfo = entries,
                ProcessResult = new ReduceRestRoomResultInfo
                {
                    Amount = 1,
                    ProductNo = watch.ObjectNo,
                    RemainAmount = watch.Amount,
                    DecreaseHour = StarterRestRoom.HoursPerWatch,
                },
                MemberData = player.Member,
            };
        }
    }

    /// <summary>Pays a complete mission's reward once, into the functional objects. Refused for a mission not held, not complete or already rewarded.</summary>
    private static Response_RewardTownRestRoomMission RewardMission(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        int missionNo = context.Read<Request_RewardTownRestRoomMission>().MissionNo;
        lock (player.Farm.Lock)
        {
            RestRoomMissionInfo mission = player.Shop.RestRoomMissions.Find(m => m.MissionNo == missionNo) is { Complete: 1, IsRewarded: 0 } done
                ? done
                : throw new RequestRefusedException(RestRoomErrorNo.MissionNotComplete);
            mission.IsRewarded = 1;
            Give(player, mission.RewardObjectNo, mission.RewardAmount);
            player.Shop.ReportRestRoomMission(mission);
            var (record, storage, entries) = State(context, player);
            return new Response_RewardTownRestRoomMission
            {
                MemberData = player.Member,
                RestRoomInfo = record,
                StorageInfo = storage,
                TownRestRoomInfo = entries,
                RewardData = new RestRoomMissionRewardInfo { RewardObjectNo = mission.RewardObjectNo, RewardAmount = mission.RewardAmount },
            };
        }
    }

    /// <summary>Takes the pieces of <c>Amount</c> watches (at least one) and gives the watches. Refused when fewer pieces are held.</summary>
    private static Response_ChangePieceToWatch ChangePieceToWatch(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        int amount = context.Read<Request_ChangePieceToWatch>().Amount;
        if (amount <= 0) throw new RequestRefusedException(ServerErrorNo.BadRequest);
        lock (player.Farm.Lock)
        {
            long needed = (long)amount * StarterRestRoom.PieceRatio;
            FunctionalObjectData pieces = Held(player, StarterRestRoom.PieceFunctionNo) is { } held && held.Amount >= needed
                ? held
                : throw new RequestRefusedException(RestRoomErrorNo.NotEnoughPieces);
            pieces.Amount -= (int)needed;
            Give(player, StarterRestRoom.WatchObjectNo, amount);
            var (record, storage, entries) = State(context, player);
            return new Response_ChangePieceToWatch
            {
                MemberData = player.Member,
                RestRoomInfo = record,
                StorageInfo = storage,
                TownRestRoomInfo = entries,
                ProcessResult = new ChangeRestRoomWatchResultInfo { Amount = amount, ProductNo = StarterRestRoom.WatchObjectNo },
            };
        }
    }

    private static FunctionalObjectData? Held(PlayerState player, int functionNo) => player.Farm.FunctionalObjects.Find(o => o.FunctionNo == functionNo);

    /// <summary>Adds the amount to the player's watches or time pieces (the record made when missing).</summary>
    private static void Give(PlayerState player, int objectNo, int amount)
    {
        int functionNo = objectNo == StarterRestRoom.WatchObjectNo ? StarterRestRoom.WatchFunctionNo : objectNo == StarterRestRoom.PieceObjectNo ? StarterRestRoom.PieceFunctionNo : 0;
        FunctionalObjectData? held = player.Farm.FunctionalObjects.Find(o => o.ObjectNo == objectNo);
        if (held is null)
        {
            held = new FunctionalObjectData { ObjectNo = objectNo, FunctionNo = functionNo };
            player.Farm.FunctionalObjects.Add(held);
        }
        held.Amount = checked(held.Amount + amount);
    }

    /// <summary>One more of the action on every mission of it not yet complete; a mission reaching its goal completes. Changed missions go with the next reply.</summary>
    internal static void CountMission(PlayerState player, int action)
    {
        foreach (RestRoomMissionInfo mission in player.Shop.RestRoomMissions)
        {
            if (mission.MissionType != action || mission.Complete == 1) continue;
            mission.ActionCount = Math.Min(mission.MaxActionCount, mission.ActionCount + 1);
            if (mission.ActionCount >= mission.MaxActionCount) mission.Complete = 1;
            player.Shop.ReportRestRoomMission(mission);
        }
    }
}
