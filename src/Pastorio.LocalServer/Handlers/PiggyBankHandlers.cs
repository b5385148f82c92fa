using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// The home's experience bank: as many slots ("piggies") as the player has bought (the member record's
/// <see cref="MemberData.MaxPiggyExpBankStorage"/>), each holding up to <see cref="SlotRoom"/> experience, the
/// first one the bank's default slot. Reading lists them; breaking pays all they hold as experience and empties
/// them. Both act on the caller's own bank only.
/// </summary>
internal static class PiggyBankHandlers
{
    /// <summary>The experience one slot holds at most.</summary>
    public const int SlotRoom = 1000;

    /// <summary>The share (per cent) of the experience earned at the top level that goes into the bank.</summary>
    public const int SaveRate = 100;

    public static void Register(HandlerTable table)
    {
        table.Register(eProtocol.GetPiggyExpBank, GetPiggyExpBank);
        table.Register(eProtocol.BreakPiggyAll, BreakPiggyAll);
    }

    private static Response_GetPiggyBank GetPiggyExpBank(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        lock (player.Farm.Lock) return Bank(player);
    }

    /// <summary>
    /// Pays what the slots hold as experience and empties them. Refused at the top level, where the experience
    /// could not be gained and would be lost.
    /// </summary>
    private static Response_GetPiggyBank BreakPiggyAll(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        if (player.Member.MaxLv == 1) throw new RequestRefusedException(ServerErrorNo.BadRequest);
        lock (player.Farm.Lock)
        {
            List<int> saved = player.Farm.PiggyExp;
            long total = 0;
            foreach (int exp in saved) total += exp;
            saved.Clear();
            context.Rules.GainExp(player.Member, (int)Math.Min(int.MaxValue, total));
            return Bank(player);
        }
    }

    /// <summary>The bank as it stands: one slot per slot bought, in order, the first the default one.</summary>
    private static Response_GetPiggyBank Bank(PlayerState player)
    {
        int slots = Math.Max(0, player.Member.MaxPiggyExpBankStorage);
        List<int> saved = player.Farm.PiggyExp;
        var list = new List<PiggyExpSlotInfo>(slots);
        for (int i = 0; i < slots; i++)
        {
            list.Add(new PiggyExpSlotInfo { PiggyID = i + 1, Exp = i < saved.Count ? saved[i] : 0, IsDefault = i == 0 ? 1 : 0 });
        }
        return new Response_GetPiggyBank
        {
            MemberData = player.Member,
            SlotInfo = list,
            BankInfo = new PiggyBankInfo { SaveRate = SaveRate, MaxExp = SlotRoom },
        };
    }
}
