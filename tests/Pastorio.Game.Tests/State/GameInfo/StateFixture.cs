using System.Linq.Expressions;
using Pastorio.Game.Tests.Data.Groups;
using Pastorio.Game.Tests.Net.Batching;
using Pastorio.Game.Tests.UI;

namespace Pastorio.Game.Tests.State.DomainOwner;

/// <summary>
/// A headless engine with a player signed in, a recording unit manager and field, recording screens and
/// design tables written by the test.
/// </summary>
internal sealed class StateFixture : IDisposable
{
    private readonly ScreensGame _game;

    public StateFixture(string systemLanguage = "English")
    {
        _game = new ScreensGame(systemLanguage: systemLanguage);
        Screens = ScreenProbe.Install();
        Field = new FakeFieldView(Units);
        _game.Use<IUnitManager>(Units);
        _game.Use<IFieldView>(Field);
    }

    public EngineHost Host => _game.Host;

    /// <summary>Sets a class-wide plug point for the fixture's lifetime (see <see cref="HeadlessGame.Use{T}(Expression{Func{T}}, T)"/>).</summary>
    public void Use<T>(Expression<Func<T>> slot, T value) => _game.Use(slot, value);

    public ScreenProbe Screens { get; }

    public FakeUnitManager Units { get; } = new();

    public FakeFieldView Field { get; }

    public static Pastorio.State.GameInfo Game => Pastorio.State.GameInfo.Instance!;

    /// <summary>Puts a login's record in the player record, on the player's own farm.</summary>
    public static void SignIn(int userNo, string nickName, int lv = 10)
    {
        CharInfo info = CharInfo.Instance;
        info._Status.UserNo = userNo;
        info._Status.NickName = nickName;
        info._Status.Lv = lv;
        info._Status.MainMapNo = 1;
        info.SetVisitInfo(userNo, eMapType.Farm);
        info.SetVisitUserNo(userNo);
    }

    public void Table<TTable, TRow>(params TRow[] rows)
        where TTable : DataTableBase<TRow>, new()
        where TRow : class, IRowRecord<TRow>, new() =>
        DBTableData.InsertDataTable(typeof(TTable).Name, GroupTables.Of<TTable, TRow>(rows));

    /// <summary>Steps frames covering that many seconds of game time.</summary>
    public void RunSeconds(float seconds) => Host.Run((int)Math.Ceiling(seconds * 10), 0.1f);

    public void Dispose()
    {
        Screens.Dispose();
        _game.Dispose();
    }
}

/// <summary>A field that records what the field mode and the random event ask of it.</summary>
internal sealed class FakeFieldView(FakeUnitManager units) : IFieldView
{
    public List<string> Log { get; } = [];

    public List<AnimalData> Created { get; } = [];

    public void RedesignMap(bool on) => Log.Add($"map {on}");

    public void SetActiveGraphic(bool on) => Log.Add($"graphic {on}");

    public void SetActiveInvisibleGraphic(bool on) => Log.Add($"invisible {on}");

    public void SetActiveTileSprite(bool on) => Log.Add($"tiles {on}");

    public void SetActiveAI(bool on) => Log.Add($"ai {on}");

    public void ChangeAllHud() => Log.Add("all huds");

    public void RemoveAllHud() => Log.Add("no huds");

    public void RemoveHud(IUnit unit) => Log.Add($"hud off {unit._ProductID}");

    public (int PosX, int PosY) GetServerPosition(IUnit unit) => (unit._ProductID * 16, 32);

    public void CreateAnimal(AnimalData data)
    {
        Created.Add(data);
        units.Animal(data.AnimalID, data.AnimalNo);
    }

    public void DestroyAnimal(int animalID)
    {
        units.Animals.RemoveAll(a => a._ProductID == animalID);
        Log.Add($"destroyed {animalID}");
    }
}
