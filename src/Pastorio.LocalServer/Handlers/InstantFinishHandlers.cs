using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// The instant finishes of a growing crop, a ship's catch and a squirrel house's order: the premium
/// currency is taken (<see cref="CashPerStartedMinutes"/>) and the record made ready at once.
/// </summary>
internal static class InstantFinishHandlers
{
    /// <summary>One premium currency for every started this many minutes left.</summary>
    public const int CashPerStartedMinutes = 10;

    /// <summary>The error of an instant finish of something that is not under way.</summary>
    public const int NothingUnderWay = 123;

    public static void Register(HandlerTable table)
    {
        table.Register(eProtocol.UseCashFarm, UseCashFarm);
        table.Register(eProtocol.UseCashShip, UseCashShip);
        table.Register(eProtocol.UseCashSquirrelHouse, UseCashSquirrelHouse);
    }

    /// <summary>The price of finishing with that many seconds left; nothing left costs nothing.</summary>
    public static int Price(int secondsLeft) => secondsLeft <= 0 ? 0 : (secondsLeft + CashPerStartedMinutes * 60 - 1) / (CashPerStartedMinutes * 60);

    private static Response_UseCashFarm UseCashFarm(RequestContext context)
    {
        int id = context.Read<Request_UseCashFarm>().BuildingID;
        return Finish(context, farm => farm.Farms.GetValueOrDefault(id) is { SeedNo: > 0, GrowthInterval: > 0 } field ? field : null,
            static field => field.GrowthInterval, static (_, field) => field.GrowthInterval = 0,
            static (field, cash, member) => new Response_UseCashFarm { FarmData = RecordCopy.Copy(field), Cash = -cash, MemberData = member });
    }

    private static Response_UseCashShip UseCashShip(RequestContext context)
    {
        int id = context.Read<Request_UseCashShip>().BuildingID;
        return Finish(context, farm => farm.Ships.GetValueOrDefault(id) is { FishNo: > 0, GrowthInterval: > 0 } ship ? ship : null,
            static ship => ship.GrowthInterval, static (_, ship) => ship.GrowthInterval = 0,
            static (ship, cash, member) => new Response_UseCashShip { ShipData = RecordCopy.Copy(ship), Cash = -cash, MemberData = member });
    }

    private static Response_UseCashSquirrelHouse UseCashSquirrelHouse(RequestContext context)
    {
        int id = context.Read<Request_UseCashSquirrelHouse>().BuildingID;
        return Finish(context, farm => farm.SquirrelHouses.GetValueOrDefault(id) is { ProductNo: > 0, ProduceInterval: > 0 } house ? house : null,
            static house => house.ProduceInterval, (player, house) => player.Production.StopSquirrelHouse(house, true, context.Now),
            static (house, cash, member) => new Response_UseCashSquirrelHouse { SquirrelHouseInfo = RecordCopy.Copy(house), Cash = -cash, MemberData = member });
    }

    /// <summary>
    /// Finds the record under way (refused when there is none), charges its price from the seconds left,
    /// makes it ready and answers the reply; the farm's timers are brought to the clock first.
    /// </summary>
    private static TReply Finish<TRecord, TReply>(RequestContext context, Func<PlayerFarm, TRecord?> find, Func<TRecord, int> secondsLeft,
        Action<PlayerState, TRecord> ready, Func<TRecord, int, MemberData, TReply> reply) where TRecord : class
    {
        PlayerState player = context.RequirePlayer();
        lock (player.Farm.Lock)
        {
            player.Farm.Refresh(context.Now);
            player.Production.Refresh(player.Farm, context.Now);
            TRecord record = find(player.Farm) ?? throw new RequestRefusedException(NothingUnderWay);
            int cash = Price(secondsLeft(record));
            new Rules.Price(0, cash, 0, 0).Charge(player.Member);
            ready(player, record);
            return reply(record, cash, player.Member);
        }
    }
}
