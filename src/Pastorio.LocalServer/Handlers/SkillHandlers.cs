using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// The skill purchases the local server knows: the moving company, which clears the caller's own main map
/// of its fences, invisible fences, roads, mailboxes, collision blocks and units without a function, for the
/// crowns of its row in the skill table.
/// </summary>
internal static class SkillHandlers
{
    public const int MovingCompany = 220009;

    /// <summary>The function kinds the movers take away.</summary>
    private static readonly int[] Moved = [0, 50, 101, 1000, 1001, 2000];

    /// <summary>The skill purchase (kind 189) of the moving company; the skill kind's handler hands it here.</summary>
    internal static Response_BuySkill BuyMovingCompany(RequestContext context)
    {
        var request = context.Read<Request_BuySkill>();
        PlayerState player = context.RequirePlayer();
        int crowns = context.Rules.SkillCrowns(request.SkillNo) ?? throw new RequestRefusedException(ServerErrorNo.UnknownProduct);
        if (request.MapNo != PlayerFarm.MainMapNo) throw new RequestRefusedException(ServerErrorNo.BadRequest);
        lock (player.Farm.Lock)
        {
            if (player.Member.Crown < crowns) throw new RequestRefusedException(ServerErrorNo.NotEnoughGoods);
            player.Member.Crown -= crowns;
            foreach (BuildingData building in player.Farm.Buildings.Values.ToList())
            {
                int function = context.Rules.Building(building.BuildingNo)?.Function ?? 0;
                if (Array.IndexOf(Moved, function) >= 0) player.Farm.Buildings.Remove(building.BuildingID);
            }
            return new Response_BuySkill { MemberData = player.Member, SkillNo = request.SkillNo };
        }
    }
}
