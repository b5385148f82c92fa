using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>The steps of the level-up packages Ben (package type 1) and Ren (2): a step's bells, taken once its level is reached.</summary>
internal static class LevelUpPackageHandlers
{
    public const int BenType = 1, RenType = 2;

    public static void Register(HandlerTable table) => table.Register(eProtocol.RewardLevelupPackage, RewardLevelUp);

    /// <summary>
    /// Pays the step of the player's own package of <c>PackageType</c> with <c>TargetLv</c> once, as free
    /// premium currency, and answers both step lists. A step the player does not own, one above the player's
    /// level and one received already are refused and pay nothing.
    /// </summary>
    private static Response_RewardLevelupPackage RewardLevelUp(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        var request = context.Read<Request_RewardLevelupPackage>();
        PlayerShop shop = player.Shop;
        lock (shop)
        {
            List<LevelupPackageInfo>? steps = request.PackageType switch
            {
                BenType => shop.BenSteps,
                RenType => shop.RenSteps,
                _ => null,
            };
            LevelupPackageInfo? step = steps?.Find(s => s.TargetLv == request.TargetLv);
            if (step is null) throw new RequestRefusedException(LevelUpPackageErrorNo.NotOwned);
            MemberData member = player.Member;
            if (member.Lv < step.TargetLv) throw new RequestRefusedException(LevelUpPackageErrorNo.LevelNotReached);
            if (step.IsReceived != 0) throw new RequestRefusedException(ProgressionHandlers.AlreadyRewarded);
            step.IsReceived = 1;
            new Price(0, step.Cash, 0, 0).Pay(member);
            return new Response_RewardLevelupPackage
            {
                MemberData = member,
                RewardInfo = new LevelupPackageRewardInfo { Cash = step.Cash },
                LevelupBenPackageInfo = RecordCopy.Copies(shop.BenSteps),
                LevelupRenPackageInfo = RecordCopy.Copies(shop.RenSteps),
            };
        }
    }
}
