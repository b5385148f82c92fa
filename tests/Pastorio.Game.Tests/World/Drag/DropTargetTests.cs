/*
 * Checks how a dropped animal's target decides between an alert, a breeding question and a storing
 * request. The constructor builds a state in which a drop on each of the three targets succeeds,
 * and the refusal cases then spoil one condition. The tests call DragStart, set a target and call
 * DragEnd on the animal itself, without a pointer. Results are read from the recorded screens, the
 * animal's flags and the requests the field's local server received.
 */
using Pastorio.Game.Tests.Data;
using static Pastorio.Game.Tests.World.WorldFixture;

namespace Pastorio.Game.Tests.World.Drag;

/// <summary>What dropping a dragged animal on a partner, the animal storage or the town rest room does, check by check.</summary>
[Collection(EngineCollection.Name)]
public sealed class DropTargetTests : IDisposable
{
    /// <summary>
    /// The alert titles and the breeding question's title (13) come from these texts; a case that
    /// expects another key needs it added here.
    /// </summary>
    private static readonly int[] _alertKeys = [9, 10, 13, 26, 98, 100, 101, 104, 181];

    /// <summary>
    /// An accepted storage or rest room drop sends a request and waits for its reply, so this field
    /// runs with a server.
    /// </summary>
    private readonly DragField _field = new(server: true);
    private readonly UnitAnimal _dragged;
    private readonly UnitAnimal _partner;

    public DropTargetTests()
    {
        // Every alert's title names its key.
        var texts = Array.ConvertAll(_alertKeys, k => new Language((int)eTextCategory.Popup, 0, k, 0, 0, 0, 0, "alert " + k));
        // The text file has to be written before LoadTextData reads it.
        DataFolders.WriteResource("Text/Language_en", DataFolders.Texts(texts));
        TextData.LoadTextData(eLanguageType.en);
        // The shop row must be in place before the animals are made, because an animal made
        // without it is refused by the rest room.
        DBTableData.GetTable<DataTable.AnimalShop>().ReplaceRows([new DataForm.AnimalShop { AnimalNo = Sheep, Grade = (int)eAnimalGrade.step1, TownRestRoomAnimal = 1 }]);

        var info = CharInfo.Instance;
        // Two animals stand on the field, so 10 leaves room for a newborn; the full-field case
        // lowers this to 2.
        info._Map.MaxGoldAnimal = 10;
        // Both storages hold two animals, and the full cases fill exactly two places.
        info._Storage.GoldAnimalStorage = 2;
        info._Storage.GoldTownRestRoomStorage = 2;
        var game = GameInfo.Instance!;
        game._Town.Update(new TownInfo { TownNo = 7 });
        // Remaining produce time above zero means the rest room is not idle; the idle case sets it
        // to 0.
        game._RestRoom.UpdateInfo(new RestRoomInfo { RemainProduceSecond = 600 });
        _dragged = _field.Animal(1, Sheep, 10, 10);
        _partner = _field.Animal(2, Sheep, 10, 11);
    }

    public void Dispose()
    {
        // The town and the rest room belong to the GameInfo singleton, so they are cleared while
        // it is still there, before the field goes.
        GameInfo.Instance?._Town.Clear();
        GameInfo.Instance?._RestRoom.Clear();
        _field.Dispose();
    }

    /// <summary>
    /// Each row holds the drop, the title of the alert or null when none opens, and the request
    /// sent. The name is also a key: its beginning picks the target and the whole text picks the
    /// condition to spoil, so a name changed only here would run with the unspoiled state.
    /// </summary>
    public static TheoryData<string, string?, eProtocol> Drops => new()
    {
        { "partner too young", "alert 10", eProtocol.None },
        { "partner, field full", "alert 9", eProtocol.None },
        { "partner", null, eProtocol.None },
        { "storage, breeding barn's animal", "alert 181", eProtocol.None },
        { "storage full", "alert 26", eProtocol.None },
        { "storage", null, eProtocol.SetAnimalStorage },
        { "rest room, no town", "alert 98", eProtocol.None },
        { "rest room, breeding barn's animal", "alert 181", eProtocol.None },
        { "rest room, its kind resting", "alert 100", eProtocol.None },
        { "rest room, a kind it refuses", "alert 101", eProtocol.None },
        { "rest room idle", "alert 104", eProtocol.None },
        { "rest room full", "alert 26", eProtocol.None },
        { "rest room", null, eProtocol.SetTownRestRoomStorage },
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public void A_drop_checks_its_target_in_order_and_alerts_or_acts(string drop, string? alert, eProtocol request)
    {
        var game = GameInfo.Instance!;
        var info = CharInfo.Instance;
        // A kind the rest room refuses: an animal made after its shop row lost the rest-room mark.
        var dragged = _dragged;
        if (drop == "rest room, a kind it refuses")
        {
            DBTableData.GetTable<DataTable.AnimalShop>().ReplaceRows([]);
            dragged = _field.Animal(3, Sheep, 14, 10);
        }
        // DragStart begins a drag without a partner, so the target can only be set after it.
        dragged.DragStart();
        if (drop.StartsWith("partner", StringComparison.Ordinal)) dragged.AddEnableBreedAnimal(_partner);
        if (drop.StartsWith("storage", StringComparison.Ordinal)) dragged.SetStorageTarget(true);
        if (drop.StartsWith("rest room", StringComparison.Ordinal)) dragged.SetRestRoomTarget(true);
        // The state is spoiled after the target was accepted, so it is the drop that has to
        // notice. The three plain drops and the refused kind match no case here.
        switch (drop)
        {
            case "partner too young": _partner._Level = 1; break;
            case "partner, field full": info._Map.MaxGoldAnimal = 2; break;
            case "storage, breeding barn's animal" or "rest room, breeding barn's animal":
                // Animal 1 is the dragged one, so the barn's answer names it as the animal in
                // breeding.
                ResponseDataContainer.Instance!.AddData(eProtocol.GetBreedingHouse_New, new Response_GetBreedingHouse_New { MainAnimalData = new BreedHouseMainAnimalInfo { AnimalID = 1, AnimalNo = Sheep } });
                break;
            case "storage full": info._Status.AnimalStorageCount = 2; break;
            case "rest room, no town": game._Town.Clear(); break;
            // One of two places is taken, so the alert is about the kind and not about a full
            // room.
            case "rest room, its kind resting": game._RestRoom.UpdateStorage([new RestRoomStorageInfo { AnimalNo = Sheep }]); break;
            case "rest room idle": game._RestRoom.UpdateInfo(new RestRoomInfo { RemainProduceSecond = 0 }); break;
            // Two other kinds fill both places, so the check for the same kind passes and the one
            // for room refuses.
            case "rest room full": game._RestRoom.UpdateStorage([new RestRoomStorageInfo { AnimalNo = 10002 }, new RestRoomStorageInfo { AnimalNo = 10003 }]); break;
        }
        var dropped = dragged._LocalPosition;

        dragged.DragEnd(false);

        // Comparing the whole list also proves that the first failed check ends the drop: a second
        // alert would fail here.
        Assert.Equal(alert is null ? [] : [alert], _field.Screens.Alerts);
        Assert.Equal(request != eProtocol.None, dragged.IsRequest());
        if (request != eProtocol.None)
        {
            Assert.True(dragged.IsRequestProtocol(request));
            _field.StepUntil(() => DragField.RoadIdle, "the storing request's reply"); // the server keeps a call before it answers
            // Single fails on none and on two, so the drop must send its request exactly once.
            var sent = _field.Game.Server.ReceivedRequests.Single(r => r.Kind == request);
            Assert.Equal(dragged._ProductID, sent.Fields!.GetInt("AnimalID"));
        }
        else
        {
            // One more frame gives a wrongly queued request the chance to go out before the
            // server's list is checked.
            _field.Step();
            Assert.Empty(_field.Kinds);
        }
        Assert.Equal(drop == "partner", _field.Screens.Question is not null);
        Assert.Equal(dropped, dragged._LocalPosition);
        Assert.False(dragged._dragAnimal);
        // The rest holds for refusals: the animal stands again and its target marks are gone.
        if (alert is null) return;
        Assert.Equal(eUnitStateType.stand1, dragged.GetCurrnetStateType());
        Assert.False(dragged._storageTarget || dragged._restroomTarget);
        Assert.False(_partner._breedTarget);
    }

    [Fact]
    public void The_breeding_question_names_the_pairs_price_and_both_animals_stand_still_until_answered_no()
    {
        _dragged.DragStart();
        _dragged.AddEnableBreedAnimal(_partner);
        Assert.True(_partner._breedTarget);
        _dragged.DragEnd(false);

        var question = _field.Screens.Question!;
        Assert.Equal("alert 13", question.Title);
        // The question carries the partner's id 2, not the dragged animal's 1.
        Assert.Equal((Sheep, 2), (question.ProductNo, question.ProductID));
        Assert.False(_dragged._StateManager!._IsRunAI);
        Assert.False(_partner._StateManager!._IsRunAI);

        // Runs the callback the game handed over, as the screen's button would; only then may both
        // animals move again.
        question.No();
        Assert.True(_dragged._StateManager!._IsRunAI);
        Assert.True(_partner._StateManager!._IsRunAI);
        Assert.False(_partner._breedTarget);
        Assert.False(_dragged.IsRequest() || _partner.IsRequest());
    }

    public static TheoryData<string> NoPairs => new()
    {
        "the dragged animal not full of love",
        "the other not full of love",
        "the other on an adventure",
        "a pair outside the breeding tree",
        "a friend's farm",
    };

    [Theory]
    [MemberData(nameof(NoPairs))]
    public void Animals_that_cannot_breed_never_become_a_pair(string why)
    {
        var other = _partner;
        switch (why)
        {
            // Nine is already too little, so the pair needs full love and not just some.
            case "the dragged animal not full of love": _dragged._AnimalInfo._Happiness = 9; break;
            case "the other not full of love": other._AnimalInfo._Happiness = 0; break;
            case "the other on an adventure": other._AnimalInfo._AdventureFlag = true; break;
            case "a pair outside the breeding tree": other = _field.Animal(3, Parrot, 12, 12); break;
            // Visiting a user number other than the player's own makes this a friend's farm.
            case "a friend's farm": CharInfo.Instance.SetVisitUserNo(CharInfo.Instance._Status.UserNo + 1); break;
        }
        // Here the obstacle exists before the pairing, which must itself refuse; the drop then has
        // no partner to ask about.
        _dragged.DragStart();
        _dragged.AddEnableBreedAnimal(other);
        Assert.Null(_dragged.GetEnableBreedAnimal());
        Assert.False(other._breedTarget);
        _dragged.DragEnd(false);
        Assert.Null(_field.Screens.Question);
    }

    [Fact]
    public void The_first_partner_stays_the_partner_until_the_dragged_animal_leaves_it()
    {
        var third = _field.Animal(3, Sheep, 11, 11);
        _dragged.DragStart();
        _dragged.AddEnableBreedAnimal(_partner);
        // A second candidate does not replace the first, and it gets no breeding mark.
        _dragged.AddEnableBreedAnimal(third);
        Assert.Same(_partner, _dragged.GetEnableBreedAnimal());
        Assert.False(third._breedTarget);
        // Leaving an animal that is not the partner changes nothing.
        _dragged.RemoveBreedAnimal(third);
        Assert.Same(_partner, _dragged.GetEnableBreedAnimal());
        _dragged.RemoveBreedAnimal(_partner);
        Assert.Null(_dragged.GetEnableBreedAnimal());
        Assert.False(_partner._breedTarget);
        // With the first partner gone, the place is free for the next animal.
        _dragged.AddEnableBreedAnimal(third);
        Assert.Same(third, _dragged.GetEnableBreedAnimal());
        // A new drag starts without a partner.
        _dragged.DragEnd(false);
        _dragged.DragStart();
        Assert.Null(_dragged.GetEnableBreedAnimal());
        Assert.False(third._breedTarget);
    }
}
