/*
 * Sends the feeding and the love request for the marked animals and applies their replies. Both
 * senders turn the marked units into server ids, and the reply callback keeps that same id list. A
 * null reply uses the list to release the animals. Otherwise the records in the reply decide which
 * animals are updated, looked up again by id because the field may have changed while the request
 * was under way.
 */
using System.Globalization;

namespace Pastorio.Net.Batching;

/// <summary>The feeding and love batches: one request with the ids of every marked animal, sent even when empty.</summary>
public partial class RequestMergeManager
{
    /// <summary>The text shown above an animal whose friend's love was confirmed.</summary>
    public const int ConfirmLoveTextKey = 20;

    public void RequestMealAnimals()
    {
        List<int> ids = Ids(GetRequestAnimals(eProtocol.MealAnimalsNew));
        Send(new Request_MealAnimals { MapNo = MapNo, AnimalID = ids },
            reply => OnCompleteMealAnimals(reply, ids));
    }

    public void RequestConfirmLoves()
    {
        List<int> ids = Ids(GetRequestAnimals(eProtocol.ConfirmLoves));
        Send(new Request_ConfirmLoves { MapNo = MapNo, AnimalID = ids },
            reply => OnCompleteConfirmLoves(reply, ids));
    }

    /// <summary>
    /// The field may be gone when the reply arrives; the animals are then skipped, but the player's
    /// data and the mastery are still updated.
    /// </summary>
    private void OnCompleteMealAnimals(Response_MealAnimals? reply, List<int> ids)
    {
        if (reply == null)
        {
            Release(ids, eProtocol.MealAnimalsNew, animals: true);
            return;
        }
        if (reply.AnimalData is { } list && Units is { } units)
        {
            for (int i = 0; i < list.Count; i++)
            {
                AnimalData record = list[i];
                if (units.FindAnimal(record.AnimalID) is not { } animal) continue;
                // The shown gold and experience come from the buff state, not from the reply. They
                // are taken before SetGrowthAnimal applies the new record, so they belong to the
                // animal as it was when fed.
                GoodsBase reward = Game._Buff.GetReward(animal);
                bool ingredient = Utils.IsIngredient(record.IngredientNo);
                animal.ResponseNetwork();
                animal.SetGrowthAnimal(record);
                Show(animal, new HudGoodsResult
                {
                    _gold = reward._gold,
                    _gold_buff = reward._gold_buff,
                    _exp = reward._exp,
                    _exp_buff = reward._exp_buff,
                    _mastery = Game._AnimalMastery.IsEnableGetPoint(animal._ProductNo) ? 1 : 0,
                    _productNo = ingredient ? record.IngredientNo : 0,
                    _amount = ingredient ? record.IngredientAmount : 0,
                });
                animal.PlayAI();
            }
        }
        State.CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        Game._AnimalMastery.Update(reply.AnimalList, popup: false);
        Game._AnimalMastery.Reward(reply.MasteryReward);
    }

    private static void OnCompleteConfirmLoves(Response_ConfirmLoves? reply, List<int> ids)
    {
        if (reply == null)
        {
            Release(ids, eProtocol.ConfirmLoves, animals: true);
            return;
        }
        if (reply.AnimalData is not { } list || Units is not { } units) return;
        // Every confirmed animal shows the same label, so it is built once. A missing text is
        // empty, which leaves a bare "+".
        string text = string.Format(CultureInfo.InvariantCulture, "+{0}", TextData.GetText(eTextCategory.Info, ConfirmLoveTextKey, 3));
        for (int i = 0; i < list.Count; i++)
        {
            if (units.FindAnimal(list[i].AnimalID) is not { } animal) continue;
            animal.ResponseNetwork();
            animal.UpdateAnimalData(list[i]);
            animal.PlayAI();
            Show(animal, new HudGoodsResult { _string = text });
        }
    }

    /// <summary>
    /// Keeps the order of the units. It is generic because a List of animals cannot be passed as a
    /// List of IUnit.
    /// </summary>
    private static List<int> Ids<T>(List<T> units) where T : IUnit
    {
        var ids = new List<int>(units.Count);
        for (int i = 0; i < units.Count; i++) ids.Add(units[i]._ProductID);
        return ids;
    }
}
