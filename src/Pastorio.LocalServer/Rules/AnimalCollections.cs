namespace Pastorio.LocalServer.Rules;

/// <summary>
/// The animal collections of the design tables (<c>AnimalCollectionListData</c>, <c>AnimalCollectionRewardData</c>):
/// the animals of each collection by step, and what each step pays once every animal up to it is registered.
/// A missing table gives no collections.
/// </summary>
internal sealed class AnimalCollections
{
    public static readonly AnimalCollections Empty = new([], []);

    private readonly List<(int CollectionNo, int StepNo, int AnimalNo)> _animals;
    private readonly List<(int CollectionNo, int StepNo, GoodsReward Reward)> _rewards;

    private AnimalCollections(List<(int, int, int)> animals, List<(int, int, GoodsReward)> rewards)
    {
        _animals = animals;
        _rewards = rewards;
    }

    public static AnimalCollections Read(Func<string, TableRows> read)
    {
        ArgumentNullException.ThrowIfNull(read);
        var animals = new List<(int, int, int)>();
        foreach (TableRows.Row row in read("AnimalCollectionListData")) animals.Add((row.Int("CollectionNo"), row.Int("StepNo"), row.Int("AnimalNo")));
        var rewards = new List<(int, int, GoodsReward)>();
        foreach (TableRows.Row row in read("AnimalCollectionRewardData")) rewards.Add((row.Int("CollectionNo"), row.Int("StepNo"), GoodsReward.Of(row)));
        return new(animals, rewards);
    }

    /// <summary>
    /// The rewarded steps that the animal's registration completes: steps of a collection that lists the animal
    /// at that step or before, every animal up to the step now registered.
    /// </summary>
    public List<(int CollectionNo, int StepNo, GoodsReward Reward)> CompletedBy(int animalNo, Func<int, bool> isRegistered)
    {
        ArgumentNullException.ThrowIfNull(isRegistered);
        var done = new List<(int, int, GoodsReward)>();
        foreach ((int collectionNo, int stepNo, GoodsReward reward) in _rewards)
        {
            bool lists = false, complete = true;
            foreach ((int c, int s, int a) in _animals)
            {
                if (c != collectionNo || s > stepNo) continue;
                lists |= a == animalNo;
                complete &= isRegistered(a);
            }
            if (lists && complete) done.Add((collectionNo, stepNo, reward));
        }
        return done;
    }
}
